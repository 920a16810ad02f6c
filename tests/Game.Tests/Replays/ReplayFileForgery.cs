using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Vexo.Game.Tests.Replays;

/// <summary>Makes a replay file around a body of the test's choosing, with a checksum that holds, as a hostile file would.</summary>
static class ReplayFileForgery
{
    public static byte[] WithBody(byte[] file, byte[] plainBody)
    {
        var packed = new MemoryStream();
        using (var brotli = new BrotliStream(packed, CompressionLevel.Fastest, leaveOpen: true)) brotli.Write(plainBody);
        var body = packed.ToArray();
        var forged = new byte[9 + body.Length + 8];
        file.AsSpan(0, 5).CopyTo(forged);
        BinaryPrimitives.WriteInt32LittleEndian(forged.AsSpan(5), body.Length);
        body.CopyTo(forged.AsSpan(9));
        SHA256.HashData(body).AsSpan(0, 8).CopyTo(forged.AsSpan(9 + body.Length));
        return forged;
    }
}
