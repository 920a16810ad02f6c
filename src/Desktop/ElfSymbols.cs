using System.Buffers.Binary;
using System.Text;

namespace Vexo.Desktop;

/// <summary>Reads where named functions sit in a 64-bit little-endian ELF shared library, from its full symbol table
/// (the one a library keeps when it isn't stripped), as offsets from the address it is loaded at.</summary>
static class ElfSymbols
{
    const int SymbolTable = 2;

    /// <summary>The offset of each name found; a name the file doesn't define is left out. Nothing at all for a file
    /// that is no 64-bit little-endian ELF file or has no symbol table.</summary>
    public static Dictionary<string, long> Find(string path, params string[] names)
    {
        var found = new Dictionary<string, long>();
        var wanted = names.Select(n => (Name: n, Bytes: Encoding.ASCII.GetBytes(n))).ToArray();
        var file = File.ReadAllBytes(path);
        if (file.Length < 0x40 || file[0] != 0x7F || file[1] != 'E' || file[2] != 'L' || file[3] != 'F' || file[4] != 2 || file[5] != 1) return found;
        var sections = (int)U64(file, 0x28);
        var sectionSize = U16(file, 0x3A);
        var count = U16(file, 0x3C);
        for (var s = 0; s < count; s++)
        {
            var header = sections + s * sectionSize;
            if (U32(file, header + 4) != SymbolTable) continue;
            var (start, size, entry) = ((int)U64(file, header + 0x18), (int)U64(file, header + 0x20), (int)U64(file, header + 0x38));
            var strings = (int)U64(file, sections + (int)U32(file, header + 0x28) * sectionSize + 0x18);
            for (var at = start; at + entry <= start + size; at += entry)
            {
                var name = NameAt(file, strings + (int)U32(file, at));
                foreach (var (text, bytes) in wanted)
                    if (name.SequenceEqual(bytes) && U64(file, at + 8) is var value and > 0) found[text] = (long)value;
            }
        }
        return found;
    }

    static ReadOnlySpan<byte> NameAt(byte[] file, int at)
    {
        var rest = file.AsSpan(at);
        var end = rest.IndexOf((byte)0);
        return end < 0 ? rest : rest[..end];
    }

    static ushort U16(byte[] file, int at) => BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(at));
    static uint U32(byte[] file, int at) => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));
    static ulong U64(byte[] file, int at) => BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at));
}
