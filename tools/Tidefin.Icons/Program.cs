using Tidefin.Content.Look;
using Tidefin.Engine;

// Writes the game's icon files for the release archives: tidefin-SIZE.png at each desktop size, and Tidefin.icns.
if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: Tidefin.Icons FOLDER");
    return 2;
}

var folder = Directory.CreateDirectory(args[0]).FullName;
foreach (var size in GameIcon.Sizes)
{
    File.WriteAllBytes(Path.Combine(folder, $"tidefin-{size}.png"), PngEncoder.Encode(GameIcon.Paint(size)));
}

File.WriteAllBytes(Path.Combine(folder, "Tidefin.icns"), AppleIconFile.Make());
Console.WriteLine($"Icons written to {folder}");
return 0;
