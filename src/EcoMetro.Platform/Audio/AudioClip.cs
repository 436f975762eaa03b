namespace EcoMetro.Platform;

/// <summary>A WAV file of the packaged resources.</summary>
public sealed class AudioClip
{
    private float length = -1;

    public AudioClip(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }
    public string Path { get; }

    /// <summary>Duration in seconds, read from the WAV header (0 when unreadable).</summary>
    public float Length
    {
        get
        {
            if (length < 0) length = WavHeader.ReadSeconds(Path);
            return length;
        }
    }

    public override string ToString() => Name;
}
