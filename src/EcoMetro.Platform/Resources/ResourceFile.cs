namespace EcoMetro.Platform;

/// <summary>Checks an image or sound file the way the game will read it, before any decoder sees it.</summary>
public static class ResourceFile
{
    /// <summary>Extensions of the files the game draws or plays.</summary>
    public static readonly string[] Extensions = [".png", ".wav"];

    /// <summary>Why the file cannot be drawn or played, or null when it can; images are fully decompressed.</summary>
    public static string? Problem(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".png" => PngHeader.Read(path, inflate: true).Problem,
        ".wav" => WavHeader.Read(path).Problem,
        var other => $"'{other}' is neither a PNG image nor a WAV sound",
    };

    /// <summary>
    /// A PNG's bytes for a decoder after every check (the pixel data inflated no further than the size
    /// the header declares); null with the reason when it cannot be drawn.
    /// </summary>
    public static byte[]? ReadImage(string path, out string? problem)
    {
        (var bytes, problem) = PngHeader.ReadForDecoder(path);
        return bytes;
    }
}
