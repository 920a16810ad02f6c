using System.Text;

namespace Vexo.Game.Replays;

/// <summary>Writes the parts of a replay's body: whole numbers as variable-length bytes, and tagged fields.</summary>
sealed class ReplayWriter(Stream to)
{
    public const int NumberKind = 0, TextKind = 1;

    public void Number(int value)
    {
        var v = (uint)value;
        while (v >= 0x80)
        {
            to.WriteByte((byte)(v | 0x80));
            v >>= 7;
        }
        to.WriteByte((byte)v);
    }

    /// <summary>A number that may be negative, folded so small ones of either sign stay short.</summary>
    public void Signed(int value) => Number((value << 1) ^ (value >> 31));

    public void Field(ReplayField field, int value)
    {
        Number((int)field << 1 | NumberKind);
        Signed(value);
    }

    public void Field(ReplayField field, string text)
    {
        Number((int)field << 1 | TextKind);
        var bytes = Encoding.UTF8.GetBytes(text);
        Number(bytes.Length);
        to.Write(bytes);
    }

    public void EndFields() => Number(0);
}
