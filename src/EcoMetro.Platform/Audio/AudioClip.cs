namespace EcoMetro.Platform;

/// <summary>A WAV file of the packaged resources.</summary>
public sealed class AudioClip
{
    private float length = -1;
    private string? problem;
    private readonly Action<string>? fault;

    /// <param name="fault">Told once, when the file turns out unusable.</param>
    public AudioClip(string name, string path, Action<string>? fault = null)
    {
        Name = name;
        Path = path;
        this.fault = fault;
    }

    public string Name { get; }
    public string Path { get; }

    /// <summary>Duration in seconds, read from the WAV header (0 when unusable).</summary>
    public float Length { get { EnsureRead(); return length; } }

    /// <summary>Why the file cannot be played (it then plays as silence), or null.</summary>
    public string? Problem { get { EnsureRead(); return problem; } }

    /// <summary>
    /// The file's bytes for a decoder, read here so no native code opens a path; null when it cannot
    /// be played, the fault told once.
    /// </summary>
    public byte[]? ReadChecked()
    {
        if (Problem != null) return null;
        var (bytes, bad) = WavHeader.ReadForDecoder(Path);
        if (bad != null) Refuse(bad);
        return bytes;
    }

    private void EnsureRead()
    {
        if (length >= 0) return;
        (length, var bad) = WavHeader.Read(Path);
        if (bad != null) Refuse(bad);
    }

    private void Refuse(string why)
    {
        (problem, length) = (why, 0);
        fault?.Invoke($"sound '{Name}' cannot be played: {Path} {why}; plays as silence");
    }

    public override string ToString() => Name;
}
