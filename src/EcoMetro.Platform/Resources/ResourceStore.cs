namespace EcoMetro.Platform;

/// <summary>
/// The packaged resources under one root folder: images (.png) and sounds (.wav) of a named folder,
/// ordered by file name, and single files by path. A missing folder or file is logged as a fault once.
/// </summary>
public sealed class ResourceStore
{
    private readonly GameLog log;
    private readonly Dictionary<string, IReadOnlyList<Sprite>> spriteFolders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlyList<AudioClip>> soundFolders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public ResourceStore(string root, GameLog log)
    {
        Root = Path.GetFullPath(root);
        this.log = log;
    }

    public string Root { get; }

    /// <summary>Every image of a folder (not its subfolders), by ordinal file name.</summary>
    public IReadOnlyList<Sprite> Sprites(string folder)
    {
        if (!spriteFolders.TryGetValue(folder, out var list))
            spriteFolders[folder] = list = List(folder, ".png").Select(f => new Sprite(Path.GetFileNameWithoutExtension(f), f, Report)).ToArray();
        return list;
    }

    /// <summary>Every sound of a folder, by ordinal file name.</summary>
    public IReadOnlyList<AudioClip> Sounds(string folder)
    {
        if (!soundFolders.TryGetValue(folder, out var list))
            soundFolders[folder] = list = List(folder, ".wav").Select(f => new AudioClip(Path.GetFileNameWithoutExtension(f), f, Report)).ToArray();
        return list;
    }

    /// <summary>One image by path without extension, e.g. "Lobby_Separate/L3s"; null (and a fault) when missing.</summary>
    public Sprite? Sprite(string path)
    {
        if (sprites.TryGetValue(path, out var s)) return s;
        var file = Full(path + ".png");
        s = File.Exists(file) ? new Sprite(Path.GetFileName(path), file, Report) : null;
        if (s == null) Report($"missing image '{path}' (looked for {file})");
        sprites[path] = s;
        return s;
    }

    public const int MaxTextChars = BoundedText.MaxFileChars;

    /// <summary>The text of a file by relative path; null (and a fault) when missing or too large.</summary>
    public string? Text(string relativePath)
    {
        var file = Full(relativePath);
        try
        {
            return BoundedText.Read(file, MaxTextChars);
        }
        catch (FileTooLargeException)
        {
            Report($"file '{relativePath}' is larger than the {MaxTextChars} characters a table or text may hold");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"missing file '{relativePath}' ({e.Message})");
            return null;
        }
    }

    public bool Exists(string relativePath) => File.Exists(Full(relativePath));

    /// <summary>Logs a named resource fault once.</summary>
    public void Report(string fault)
    {
        if (reported.Add(fault)) log.Fault(fault);
    }

    // Resource names are written with '/'; the paths in the log use the system's one separator.
    private string Full(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    private string[] List(string folder, string extension)
    {
        var dir = Full(folder);
        if (!Directory.Exists(dir))
        {
            Report($"missing resource folder '{folder}' (looked for {dir})");
            return [];
        }
        var files = Directory.GetFiles(dir, "*" + extension);
        // All share the folder's path, so the whole paths sort as their file names do.
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }
}
