#:project ../../src/Platform/Platform.csproj
// Reads or writes one value of the game's settings store, through the game's own store, while the game is not
// running: settings.cs DATA_DIR KEY prints the value (exit 1 when the key is absent); settings.cs DATA_DIR KEY VALUE
// stores it, as a number when it is a whole number.
using System.Globalization;
using Vexo.Platform.Store;

if (args.Length is < 2 or > 3)
{
    Console.Error.WriteLine("usage: settings.cs DATA_DIR KEY [VALUE]");
    return 2;
}
using var store = new SqliteSettingsStore(args[0]);
var key = args[1];
if (args.Length == 3)
{
    if (int.TryParse(args[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)) store.SetInt(key, number);
    else store.SetString(key, args[2]);
    return 0;
}
if (!store.HasKey(key)) return 1;
// A number reads the same whatever the default; a text reads as either default.
var isNumber = store.GetInt(key, 0) == store.GetInt(key, 1);
Console.WriteLine(isNumber ? store.GetInt(key, 0).ToString(CultureInfo.InvariantCulture) : store.GetString(key, ""));
return 0;
