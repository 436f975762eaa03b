using EcoMetro.Platform;

namespace EcoMetro.Game.Data;

/// <summary>
/// The registry of named sprites and sounds: seven collections loaded once from their resource
/// folders, each with a parallel list of names. Lookups match names exactly; the first of two
/// equal names wins. A name missing from its collection is reported (once) and gives none.
/// </summary>
public sealed class _ResourcesController : Component
{
    public const string FolderLandscape = "DrivingScene_Atlases/Landscape";
    public const string FolderPeople = "DrivingScene_Atlases/PeopleAtlas";
    public const string FolderStationTiles = "DrivingScene_Atlases/StationTilesAtlas";
    public const string FolderObjects = "DrivingScene_Atlases/ObjectsAtlas";
    public const string FolderLineSigns = "DrivingScene_Atlases/LinesInfoAtlas";
    public const string FolderOther = "DrivingScene_Separate";
    public const string FolderAudioClips = "AudioClips";

    /// <summary>Volume of a one-shot sound unless the caller says otherwise.</summary>
    public const float DefaultVolume = 0.25f;

    public Sprite[] spritesAtlasLandscape = [];
    public string[] stringsSpritesNamesLandscape = [];
    public Sprite[] spritesAtlasPeople = [];
    public string[] stringsSpritesNamesPeople = [];
    public Sprite[] spritesAtlasStationTiles = [];
    public string[] stringsSpritesNamesStationTiles = [];
    public Sprite[] spritesAtlasObjects = [];
    public string[] stringsSpritesNamesObjects = [];
    public Sprite[] spritesAtlasLineSigns = [];
    public string[] stringsSpritesNamesLineSigns = [];
    public Sprite[] spritesOther = [];
    public string[] stringsSpritesNamesOther = [];
    public AudioClip[] audioClips = [];
    public string[] stringsAudioClipsNames = [];

    public static string FolderOf(SpriteCollection collection) => collection switch
    {
        SpriteCollection.Landscape => FolderLandscape,
        SpriteCollection.People => FolderPeople,
        SpriteCollection.StationTiles => FolderStationTiles,
        SpriteCollection.Objects => FolderObjects,
        SpriteCollection.LineSigns => FolderLineSigns,
        _ => FolderOther,
    };

    protected override void OnCreate()
    {
        (spritesAtlasLandscape, stringsSpritesNamesLandscape) = LoadSprites(FolderLandscape);
        (spritesAtlasPeople, stringsSpritesNamesPeople) = LoadSprites(FolderPeople);
        (spritesAtlasStationTiles, stringsSpritesNamesStationTiles) = LoadSprites(FolderStationTiles);
        (spritesAtlasObjects, stringsSpritesNamesObjects) = LoadSprites(FolderObjects);
        (spritesAtlasLineSigns, stringsSpritesNamesLineSigns) = LoadSprites(FolderLineSigns);
        (spritesOther, stringsSpritesNamesOther) = LoadSprites(FolderOther);
        audioClips = Engine.Resources.Sounds(FolderAudioClips).ToArray();
        stringsAudioClipsNames = audioClips.Select(c => c.Name).ToArray();
    }

    private (Sprite[] Items, string[] Names) LoadSprites(string folder)
    {
        var items = Engine.Resources.Sprites(folder).ToArray();
        return (items, items.Select(s => s.Name).ToArray());
    }

    /// <summary>The sprite of the name in a collection, or none (reported) when the collection lacks it.</summary>
    public Sprite? GetSprite(SpriteCollection collection, string name)
    {
        var (items, names) = Arrays(collection);
        var k = Array.IndexOf(names, name);
        if (k >= 0) return items[k];
        Engine.Resources.Report(MissingSpriteFault(collection, name));
        return null;
    }

    public Sprite? GetPeopleSprite(string name) => GetSprite(SpriteCollection.People, name);
    public Sprite? GetObjectSprite(string name) => GetSprite(SpriteCollection.Objects, name);
    public Sprite? GetLineSignSprite(string name) => GetSprite(SpriteCollection.LineSigns, name);
    public Sprite? GetOtherSprite(string name) => GetSprite(SpriteCollection.Other, name);

    /// <summary>The sound of the name, or none (reported).</summary>
    public AudioClip? GetAudioClip(string name)
    {
        var k = Array.IndexOf(stringsAudioClipsNames, name);
        if (k >= 0) return audioClips[k];
        Engine.Resources.Report(MissingSoundFault(name));
        return null;
    }

    /// <summary>Plays the named sound once at the origin; a missing name plays nothing.</summary>
    public void PlaySound(string name, float volume = DefaultVolume) => Engine.Audio.PlayOneShot(GetAudioClip(name), volume);

    /// <summary>
    /// A single image of the driving scene by path, for scene layouts: they run before this
    /// registry fills its lists. Null (and a fault naming it) when missing.
    /// </summary>
    public static Sprite? LoadSeparate(Engine engine, string name) => engine.Resources.Sprite(FolderOther + "/" + name);

    /// <summary>An image of the objects collection by path, for scene layouts.</summary>
    public static Sprite? LoadObject(Engine engine, string name) => engine.Resources.Sprite(FolderObjects + "/" + name);

    public static string MissingSpriteFault(SpriteCollection collection, string name) =>
        $"missing sprite '{name}' in {FolderOf(collection)}";

    public static string MissingSoundFault(string name) => $"missing sound '{name}' in {FolderAudioClips}";

    private (Sprite[] Items, string[] Names) Arrays(SpriteCollection collection) => collection switch
    {
        SpriteCollection.Landscape => (spritesAtlasLandscape, stringsSpritesNamesLandscape),
        SpriteCollection.People => (spritesAtlasPeople, stringsSpritesNamesPeople),
        SpriteCollection.StationTiles => (spritesAtlasStationTiles, stringsSpritesNamesStationTiles),
        SpriteCollection.Objects => (spritesAtlasObjects, stringsSpritesNamesObjects),
        SpriteCollection.LineSigns => (spritesAtlasLineSigns, stringsSpritesNamesLineSigns),
        _ => (spritesOther, stringsSpritesNamesOther),
    };
}
