#:project ../src/Content/Content.csproj
// Writes the game's icon, painted by the game's own sprite code, as the files each platform's launcher reads:
// dotnet run tools/icons.cs -- FOLDER writes vexo-racing-48.png, -128.png and -256.png (the Linux desktop's sizes),
// vexo-racing.ico (Windows: 16 to 256 pixels) and vexo-racing.icns (macOS: 128 to 512 pixels) into FOLDER.
using System.Buffers.Binary;
using Vexo.Content.Sprites;
using Vexo.Platform.Graphics;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: icons.cs FOLDER");
    return 2;
}
var folder = Directory.CreateDirectory(args[0]).FullName;
var png = new Dictionary<int, byte[]>();
byte[] Png(int size) => png.TryGetValue(size, out var made) ? made : png[size] = PngEncoder.Encode(GameIcon.Paint(size));

foreach (var size in new[] { 48, 128, 256 }) File.WriteAllBytes(Path.Combine(folder, $"vexo-racing-{size}.png"), Png(size));
File.WriteAllBytes(Path.Combine(folder, "vexo-racing.ico"), Ico([16, 32, 48, 256]));
File.WriteAllBytes(Path.Combine(folder, "vexo-racing.icns"), Icns([("ic07", 128), ("ic08", 256), ("ic09", 512)]));
return 0;

// An icon directory whose images are PNG files, which Windows reads from Vista on; 256 is written as 0.
byte[] Ico(int[] sizes)
{
    var header = new byte[6 + 16 * sizes.Length];
    BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1);
    BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)sizes.Length);
    var images = new MemoryStream();
    for (var i = 0; i < sizes.Length; i++)
    {
        var entry = header.AsSpan(6 + 16 * i, 16);
        entry[0] = entry[1] = (byte)(sizes[i] % 256);
        BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(entry[8..], Png(sizes[i]).Length);
        BinaryPrimitives.WriteInt32LittleEndian(entry[12..], header.Length + (int)images.Length);
        images.Write(Png(sizes[i]));
    }
    return [.. header, .. images.ToArray()];
}

// Apple's icon family: a length-prefixed list of PNG images, each under the four-letter type of its size.
byte[] Icns((string Type, int Size)[] entries)
{
    var body = new MemoryStream();
    foreach (var (type, size) in entries)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, 8 + Png(size).Length);
        body.Write(System.Text.Encoding.ASCII.GetBytes(type));
        body.Write(length);
        body.Write(Png(size));
    }
    var header = new byte[8];
    "icns"u8.CopyTo(header);
    BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), 8 + (int)body.Length);
    return [.. header, .. body.ToArray()];
}
