/*
 * Turns raw pixel bytes into a complete PNG in memory. Both public overloads pass their size,
 * pixels and channel count to the private Encode, which writes the signature, then the IHDR, IDAT
 * and IEND chunks in the order the format requires. Compress makes the IDAT body, and WriteChunk
 * frames each body with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vexo.Platform.Graphics;

/// <summary>Encodes pictures as PNG files: 8-bit RGB or RGBA, one zlib stream, no filtering.</summary>
public static class PngEncoder
{
    static readonly uint[] crcTable = BuildCrcTable();

    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(RgbImage image) => Encode(image.Width, image.Height, image.Pixels, channels: 3);

    public static byte[] Encode(Sprite sprite) => Encode(sprite.Width, sprite.Height, sprite.Pixels, channels: 4);

    static byte[] Encode(int width, int height, byte[] pixels, int channels)
    {
        using var png = new MemoryStream();
        png.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        // Colour type 6 is RGB with alpha, 2 is plain RGB; the three bytes after it stay 0, the
        // standard compression, filtering and no interlacing.
        header[9] = (byte)(channels == 4 ? 6 : 2);
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", Compress(width, height, pixels, channels));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    static byte[] Compress(int width, int height, byte[] pixels, int channels)
    {
        var stride = width * channels;
        using var data = new MemoryStream();
        // The stream must be closed before data is read, since closing writes the last compressed
        // bytes and the zlib checksum.
        using (var z = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
            for (var y = 0; y < height; y++)
            {
                // Each row carries this extra byte, so an RGB row 2 pixels wide is 7 bytes before
                // compression.
                z.WriteByte(0); // filter: none
                z.Write(pixels, y * stride, stride);
            }
        return data.ToArray();
    }

    static void WriteChunk(Stream png, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        png.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(body);
        // The checksum covers type and body but not the length; the running value passes through
        // both arrays and is inverted once at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        png.Write(word);
    }

    static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
