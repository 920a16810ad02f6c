/*
 * Checks that a TextLabel reads back what was last written, whether through Text or SetText, and
 * that a copied label doesn't share its characters.
 */
using Vexo.Platform.Core;
using Vexo.Platform.Ui;
using Vexo.Platform.Tests.Core;

namespace Vexo.Platform.Tests.Ui;

public class TextLabelTests
{
    [Fact]
    public void Characters_set_read_back_as_the_text_and_the_same_characters_again_keep_its_string()
    {
        var label = new TextLabel { Text = "1:00.00" };
        label.SetText("1:00.00");
        var same = label.Text;
        Assert.Equal("1:00.00", same);

        label.SetText("0:59.99 and a longer text than the first buffer");
        Assert.Equal("0:59.99 and a longer text than the first buffer", label.Text);
        // Going from 47 characters to 4 must leave no tail of the longer text.
        label.SetText("2/11");
        Assert.Equal("2/11", label.Text);
        // Reading twice without a change gives the same string object, not a new one each time.
        Assert.Same(label.Text, label.Text);
        label.SetText("2/11");
        Assert.Equal("2/11", label.Text);

        label.Text = "GO!";
        label.SetText("GO!");
        Assert.Equal("GO!", label.Text);
        label.Reserve(32);
        Assert.Equal("GO!", label.Text);
    }

    [Fact]
    public void A_copy_of_a_label_writes_its_own_characters()
    {
        using var runtime = TestRuntime.Create();
        var original = new SceneObject("label");
        var label = original.AddComponent<TextLabel>();
        label.SetText("0:12.34");
        runtime.Spawn(original);

        var copy = runtime.Instantiate(original).GetComponent<TextLabel>()!;
        // The new text is as long as the old one, so a buffer shared with the original would show
        // these digits there.
        copy.SetText("9:99.99");

        Assert.Equal("0:12.34", label.Text);
        Assert.Equal("9:99.99", copy.Text);
    }
}
