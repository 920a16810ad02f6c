using System.Text;

namespace Vexo.Game.Replays;

/// <summary>Reads what <see cref="ReplayWriter"/> wrote, from bytes that may be anything: a number too long, a length
/// past the end or a field of the wrong kind is <see cref="InvalidDataException"/>.</summary>
sealed class ReplayReader(byte[] from)
{
    const int MaxText = 256;

    int at;

    public int Number()
    {
        uint value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            if (at >= from.Length) throw new InvalidDataException("the body ends early");
            var b = from[at++];
            value |= (uint)(b & 0x7F) << shift;
            if (b < 0x80) return (int)value;
        }
        throw new InvalidDataException("a number is too long");
    }

    public int Signed()
    {
        var folded = (uint)Number();
        return (int)(folded >> 1) ^ -(int)(folded & 1);
    }

    /// <summary>The next header field, or none at the end of the fields; a field this build doesn't know is given
    /// with its tag for the caller to skip.</summary>
    public (ReplayField Field, int Number, string? Text)? NextField()
    {
        var tag = Number();
        if (tag == 0) return null;
        var field = (ReplayField)(tag >> 1);
        switch (tag & 1)
        {
            case ReplayWriter.NumberKind:
                return (field, Signed(), null);
            default:
                var length = Number();
                if (length < 0 || length > MaxText || length > from.Length - at) throw new InvalidDataException("a text past the end");
                var text = Encoding.UTF8.GetString(from, at, length);
                at += length;
                return (field, 0, text);
        }
    }
}
