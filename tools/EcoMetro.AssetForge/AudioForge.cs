namespace EcoMetro.AssetForge;

/// <summary>Renders every sound to a 16-bit mono WAV, each kind at its own loudness.</summary>
public sealed class AudioForge(ForgeContext ctx)
{
    public const string Folder = "AudioClips";

    /// <summary>
    /// The driving loops sound together at full volume (rails, tunnel, the opposite train, screech and
    /// traction), so they are quieter than the one-shots: even their loudest samples meeting stays
    /// below -1 dBFS in the mix.
    /// </summary>
    public const double LoopRms = 0.07;

    public void Run()
    {
        foreach (var (name, make) in SoundEffects.All)
            Write(name, make(), 0.12);
        foreach (var (name, make) in DrivingLoops.All)
            Write(name, make(), LoopRms);
        Write("Music_Depot", DepotMusic.Make(), 0.1);
    }

    private void Write(string name, Track track, double rms)
    {
        track.Normalize(rms);
        ctx.WriteFile(Path.Combine(Folder, name + ".wav"), WavFile.Encode(track.Data, Track.Rate));
    }
}
