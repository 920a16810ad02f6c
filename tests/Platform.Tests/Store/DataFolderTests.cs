/*
 * Checks the two steps that come before a store is opened: making sure the data folder can be
 * used, and taking the lock that keeps a second game out of it. DataFolder.Resolve turns the
 * option into a path and DataFolder.Prepare creates it or refuses with a message, while
 * InstanceLock.Take reports its result as an outcome and does not throw.
 */
using Vexo.Platform.Store;

namespace Vexo.Platform.Tests.Store;

public sealed class DataFolderTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("vexo-folder-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Attribute arguments must be constants, so {root} marks where the temporary folder's path is
    /// put in, both in the option and in the expected message.
    /// </summary>
    [Theory]
    [InlineData("", "--data-dir needs a folder, not an empty path")]
    [InlineData("  ", "--data-dir needs a folder, not an empty path")]
    [InlineData("{root}/a-file", "is a file, not a folder")]
    [InlineData("{root}/a-file/profile", "can't be made: {root}/a-file is a file, not a folder")]
    [InlineData("{root}/a-file/deeper/profile", "can't be made: {root}/a-file is a file, not a folder")]
    public void A_folder_that_cant_be_used_is_refused_with_what_is_in_the_way(string option, string message)
    {
        File.WriteAllText(Path.Combine(root, "a-file"), "not a folder");
        // Both calls are inside the lambda, so the refusal may come from either of them.
        var e = Assert.Throws<DataFolderException>(() => DataFolder.Prepare(DataFolder.Resolve(option.Replace("{root}", root))));
        Assert.Contains(message.Replace("{root}", root), e.Message);
        // A refused path must leave no half-made folders behind; the file that was in the way is
        // still the sole entry.
        Assert.Equal(new[] { Path.Combine(root, "a-file") }, Directory.GetFileSystemEntries(root));
    }

    [Fact]
    public void A_missing_folder_is_made_with_its_parents()
    {
        var folder = DataFolder.Resolve(Path.Combine(root, "one", "two"));
        DataFolder.Prepare(folder);
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void One_game_holds_a_folder_at_a_time_and_lets_go_when_it_ends()
    {
        using (var first = InstanceLock.Take(root))
        {
            Assert.Equal(LockOutcome.Held, first.Outcome);
            // The lock also works against a second taker in the same process, which is what lets
            // one test play both games.
            using var second = InstanceLock.Take(root);
            Assert.Equal(LockOutcome.InUse, second.Outcome);
        }
        // Both earlier locks are disposed by now, so the folder is free even though a second taker
        // was turned away in between.
        using var next = InstanceLock.Take(root);
        Assert.Equal(LockOutcome.Held, next.Outcome);
    }

    [Fact]
    public void A_folder_in_the_lock_files_place_of_a_writable_folder_is_a_lock_that_cant_be_taken()
    {
        // A folder with the lock file's name stops the file from being opened although the root
        // itself takes writes. That has to be told apart from InUse, as no other game is running.
        Directory.CreateDirectory(Path.Combine(root, InstanceLock.FileName));
        using var instance = InstanceLock.Take(root);
        Assert.Equal(LockOutcome.CantLock, instance.Outcome);
        Assert.Equal("vexo.lock is a folder, not a file", instance.Reason);
        Assert.Equal(new[] { Path.Combine(root, InstanceLock.FileName) }, Directory.GetFileSystemEntries(root)); // the probe is gone
    }
}
