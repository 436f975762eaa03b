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

    private void EnsureRead()
    {
        if (length >= 0) return;
        (length, problem) = WavHeader.Read(Path);
        if (problem != null) fault?.Invoke($"sound '{Name}' cannot be played: {Path} {problem}; plays as silence");
    }

    public override string ToString() => Name;
}
