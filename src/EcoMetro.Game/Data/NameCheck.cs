using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Data;

/// <summary>The names each resource collection holds, and a fault (once per name) for each one needed but missing.</summary>
public sealed class NameCheck
{
    private readonly List<string> faults;
    private readonly Dictionary<SpriteCollection, HashSet<string>> sprites = new();
    private readonly HashSet<string> sounds;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly ResourceStore resources;

    public NameCheck(ResourceStore resources, List<string> faults)
    {
        this.resources = resources;
        this.faults = faults;
        foreach (var collection in Enum.GetValues<SpriteCollection>())
        {
            var folder = _ResourcesController.FolderOf(collection);
            sprites[collection] = FolderExists(folder)
                ? resources.Sprites(folder).Select(s => s.Name).ToHashSet(StringComparer.Ordinal)
                : new HashSet<string>(StringComparer.Ordinal);
        }
        var soundFolder = _ResourcesController.FolderAudioClips;
        sounds = FolderExists(soundFolder)
            ? resources.Sounds(soundFolder).Select(s => s.Name).ToHashSet(StringComparer.Ordinal)
            : new HashSet<string>(StringComparer.Ordinal);
    }

    private bool FolderExists(string folder)
    {
        var dir = Path.Combine(resources.Root, folder);
        if (Directory.Exists(dir)) return true;
        // Worded as the resource store words it, so the launch log names the folder once.
        faults.Add($"missing resource folder '{folder}' (looked for {dir})");
        return false;
    }

    public void Sprite(SpriteCollection collection, string name, string neededBy)
    {
        if (!sprites[collection].Contains(name)) Once(_ResourcesController.MissingSpriteFault(collection, name), neededBy);
    }

    public void Sound(string name, string neededBy)
    {
        if (!sounds.Contains(name)) Once(_ResourcesController.MissingSoundFault(name), neededBy);
    }

    /// <summary>A single image by path below the assets root, without its extension.</summary>
    public void Image(string path, string neededBy)
    {
        if (!resources.Exists(path + ".png")) Once($"missing image '{path}'", neededBy);
    }

    private void Once(string fault, string neededBy)
    {
        if (reported.Add(fault)) faults.Add($"{fault} (needed by {neededBy})");
    }
}
