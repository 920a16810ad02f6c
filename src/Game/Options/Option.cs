using System.Globalization;
using Vexo.Platform.Core;
using Vexo.Platform.Store;

namespace Vexo.Game.Options;

/// <summary>One setting of the options screen: a short list of choices, kept in the settings store under a
/// "Vexo_Opt_" key as the choice's number (or, for <see cref="StoredAsText"/>, its caption). A stored value that is
/// none of the choices can only come from outside the game: it is logged once and the default is used.</summary>
public sealed class Option
{
    readonly int[] numbers;
    readonly string[] captions;

    public Option(string key, string name, int defaultIndex, IEnumerable<(int Number, string Caption)> choices, bool storedAsText = false)
    {
        var list = choices.ToArray();
        Key = key;
        Name = name;
        numbers = list.Select(c => c.Number).ToArray();
        captions = list.Select(c => c.Caption).ToArray();
        DefaultIndex = defaultIndex;
        StoredAsText = storedAsText;
    }

    /// <summary>The settings key, "Vexo_Opt_" and the option's name.</summary>
    public string Key { get; }

    /// <summary>The caption on the options screen.</summary>
    public string Name { get; }

    public int DefaultIndex { get; }
    public int Count => numbers.Length;
    public bool StoredAsText { get; }

    public int NumberAt(int index) => numbers[index];
    public string CaptionAt(int index) => captions[index];

    /// <summary>The stored choice, or the default when nothing (or nothing valid) is stored.</summary>
    public int Read(ISettingsStore store)
    {
        if (!store.HasKey(Key)) return DefaultIndex;
        if (StoredAsText)
        {
            var text = store.GetString(Key, "");
            var found = Array.IndexOf(captions, text);
            return found >= 0 ? found : Damaged(store.Describe(Key));
        }
        // Text in a number's place has had its log line from the store already, which reads it as the default.
        var number = store.GetInt(Key, numbers[DefaultIndex]);
        var index = Array.IndexOf(numbers, number);
        return index >= 0 ? index : Damaged(number.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Writes a choice in this option's stored form.</summary>
    public void Write(ISettingsStore store, int index)
    {
        if (StoredAsText) store.SetString(Key, captions[index]);
        else store.SetInt(Key, numbers[index]);
    }

    int Damaged(string stored)
    {
        Log.Warning($"Option \"{Key}\" holds {stored}, which is not one of its choices; {captions[DefaultIndex]} is used instead");
        return DefaultIndex;
    }
}
