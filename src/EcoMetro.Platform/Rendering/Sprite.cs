namespace EcoMetro.Platform;

/// <summary>An image file of the packaged resources, 100 pixels to the world unit, pivot at its centre.</summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100f;

    private int width = -1, height = -1;
    private string? problem;
    private bool checkedWhole;
    private readonly Action<string>? fault;

    /// <param name="fault">Told once, when the file turns out unusable.</param>
    public Sprite(string name, string path, Action<string>? fault = null)
    {
        Name = name;
        Path = path;
        this.fault = fault;
    }

    private Sprite(string name, int width, int height)
    {
        Name = name;
        Path = "";
        this.width = width;
        this.height = height;
    }

    /// <summary>A 4x4 white square, drawn by the backends without a file; stretch and tint it for bars and fades.</summary>
    public static readonly Sprite White = new("White", 4, 4);

    /// <summary>File name without extension, as resources are looked up.</summary>
    public string Name { get; }

    /// <summary>Full path of the PNG; empty for the built-in white square.</summary>
    public string Path { get; }

    public bool IsBuiltIn => Path.Length == 0;

    public int PixelWidth { get { EnsureSize(); return width; } }
    public int PixelHeight { get { EnsureSize(); return height; } }

    /// <summary>
    /// Why the file cannot be drawn (it is then drawn as nothing), or null; every chunk is checked,
    /// so ask it before handing the file to a decoder.
    /// </summary>
    public string? Problem
    {
        get
        {
            if (checkedWhole || IsBuiltIn) return problem;
            EnsureSize();
            checkedWhole = true;
            if (problem == null && PngHeader.Read(Path).Problem is { } bad) Refuse(bad);
            return problem;
        }
    }

    /// <summary>
    /// The file's bytes for a decoder, read here so no native code opens a path (a name beyond ASCII
    /// fails there on some systems): every chunk checked and the pixel data inflated no further than
    /// the declared size. Null when it cannot be drawn, the fault told once.
    /// </summary>
    public byte[]? ReadChecked()
    {
        if (Problem != null) return null;
        var (bytes, bad) = PngHeader.ReadForDecoder(Path);
        if (bad != null) Refuse(bad);
        return bytes;
    }

    /// <summary>
    /// The same checked read for a worker thread: null when the file cannot be drawn, the fault left
    /// for <see cref="ReadChecked"/> on the game's thread to tell.
    /// </summary>
    public byte[]? ReadCheckedQuietly() => Problem != null ? null : PngHeader.ReadForDecoder(Path).Bytes;


    /// <summary>World size at scale 1.</summary>
    public System.Numerics.Vector2 UnitSize => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    private void EnsureSize()
    {
        if (width >= 0) return;
        (width, height, var bad) = PngHeader.ReadSize(Path);
        if (bad != null) Refuse(bad);
    }

    private void Refuse(string why)
    {
        problem = why;
        (width, height) = (0, 0);
        fault?.Invoke($"image '{Name}' cannot be drawn: {Path} {why}; drawn as nothing");
    }

    public override string ToString() => Name;
}
