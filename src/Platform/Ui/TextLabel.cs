using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Platform.Ui;

/// <summary>Text on the canvas, in the game's font, aligned inside the widget's rectangle; lines split at '\n'.</summary>
public sealed class TextLabel : Component
{
    const int MinimumBuffer = 16;

    string? text = "";
    char[] written = [];
    int writtenLength;

    public string Text
    {
        // Characters set by SetText become a string only here, when something (the window's renderer) reads them.
        get => text ??= new string(written, 0, writtenLength);
        set => text = value;
    }

    /// <summary>The height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public Color Color { get; set; } = Color.White;
    public bool Bold { get; set; }

    /// <summary>A soft dark copy under the text, so it reads over a bright 3D scene.</summary>
    public bool Shadow { get; set; }

    public HorizontalAlignment Alignment { get; set; } = HorizontalAlignment.Center;
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Labels let the pointer through unless asked not to.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Sets the text from characters, kept as they are until <see cref="Text"/> is read: a read-out
    /// rewritten several times a second makes no garbage where nothing draws it, and none when it is unchanged.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Shown)) return;
        if (written.Length < value.Length) written = new char[Math.Max(value.Length, MinimumBuffer)];
        value.CopyTo(written);
        writtenLength = value.Length;
        text = null;
    }

    /// <summary>Makes room now for texts of up to <paramref name="length"/> characters, for a read-out whose first
    /// <see cref="SetText"/> comes in the middle of a race.</summary>
    public void Reserve(int length)
    {
        if (written.Length < length) Array.Resize(ref written, length);
    }

    // A copy must not write its characters into the original's buffer.
    protected override void OnCloned(Component original)
    {
        text = ((TextLabel)original).Text;
        written = [];
        writtenLength = 0;
    }

    ReadOnlySpan<char> Shown => text != null ? text.AsSpan() : written.AsSpan(0, writtenLength);
}
