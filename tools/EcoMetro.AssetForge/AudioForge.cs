/*
 * Makes each effect, driving loop and the depot music as a Track, then levels it and writes it out
 * as a WAV, the music slightly quieter.
 */
namespace EcoMetro.AssetForge;

/// <summary>Renders every sound to a 16-bit mono WAV at one loudness.</summary>
public sealed class AudioForge(ForgeContext ctx)
{
    public const string Folder = "AudioClips";

    public void Run()
    {
        foreach (var (name, make) in SoundEffects.All.Concat(DrivingLoops.All))
            Write(name, make(), 0.12);
        Write("Music_Depot", DepotMusic.Make(), 0.1);
    }

    private void Write(string name, Track track, double rms)
    {
        // Changes the track in place, so it must come before Data is encoded.
        track.Normalize(rms);
        ctx.WriteFile(Path.Combine(Folder, name + ".wav"), WavFile.Encode(track.Data, Track.Rate));
    }
}
