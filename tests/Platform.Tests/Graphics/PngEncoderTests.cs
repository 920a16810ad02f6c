using System.Buffers.Binary;
using System.IO.Compression;
using Vexo.Platform.Graphics;

namespace Vexo.Platform.Tests.Graphics;

public class PngEncoderTests
{
    [Fact]
    public void AnRgbImageBecomesAPngOfItsSizeWhosePixelsInflateBack()
    {
        var image = new RgbImage(3, 2);
        for (var i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 10);

        var png = PngEncoder.Encode(image);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(2, png[25]); // colour type: RGB
        // The end chunk's checksum is the same in every PNG.
        Assert.Equal(new byte[] { 0xAE, 0x42, 0x60, 0x82 }, png[^4..]);

        var idatLength = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(33));
        using var z = new ZLibStream(new MemoryStream(png, 41, idatLength), CompressionMode.Decompress);
        var rows = new MemoryStream();
        z.CopyTo(rows);
        Assert.Equal([0, .. image.Pixels[..9], 0, .. image.Pixels[9..]], rows.ToArray());
    }
}
