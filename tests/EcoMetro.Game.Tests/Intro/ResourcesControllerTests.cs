/*
 * Checks the registry that hands out sounds and sprites by name. Launch writes a ContentFixture to
 * disk, starts a game on it, creates the common objects and finds the registry by its tag; each
 * test changes the fixture before that, because the registry is filled from the written folder.
 * Lookups, the parallel name and item arrays, empty folders and default volume are then read from
 * the registry and the game's fault and audio logs.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Tests.Data;
using EcoMetro.Game.Ui;

namespace EcoMetro.Game.Tests.Intro;

public class ResourcesControllerTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. The frame runs before the registry is
    /// handed over.
    /// </summary>
    private static (TestGame Game, _ResourcesController Registry) Launch(ContentFixture content)
    {
        var game = new TestGame(assetsRoot: content.Write());
        CommonObjects.Ensure(game.Engine);
        game.Frames(1);
        return (game, game.Tagged<_ResourcesController>(Tags.ResourcesController));
    }

    [Fact]
    public void Names_match_exactly_and_a_miss_is_named_once()
    {
        using var content = new ContentFixture();
        var (game, registry) = Launch(content);
        // A deconstruction cannot carry a using, so this extra variable disposes the game when the
        // test ends.
        using var _ = game;
        Assert.Equal("Click2", registry.GetAudioClip("Click2")!.Name);
        Assert.Null(registry.GetAudioClip("click2"));
        // Asking for the same missing name again must return null again but add no second fault.
        Assert.Null(registry.GetAudioClip("click2"));
        Assert.Single(game.Faults, "fault missing sound 'click2' in AudioClips");
        Assert.Equal("L10s", registry.GetSprite(SpriteCollection.LineSigns, "L10s")!.Name);
        Assert.Equal("11_4", registry.GetPeopleSprite("11_4")!.Name);
        // This sprite was just found among the line signs; each lookup stays within its own
        // collection, and the fault names the folder that was searched.
        Assert.Null(registry.GetSprite(SpriteCollection.Objects, "L10s"));
        Assert.Contains("fault missing sprite 'L10s' in DrivingScene_Atlases/ObjectsAtlas", game.Faults);
    }

    [Fact]
    public void Each_collection_keeps_its_items_and_names_in_parallel_in_file_name_order()
    {
        using var content = new ContentFixture();
        var (game, registry) = Launch(content);
        using var _ = game;
        // The name at each index must belong to the sprite at the same index; the next check
        // compares the names with their own ordinal sort.
        Assert.Equal(registry.stringsSpritesNamesLandscape, registry.spritesAtlasLandscape.Select(s => s.Name));
        Assert.Equal(registry.stringsSpritesNamesLandscape.Order(StringComparer.Ordinal), registry.stringsSpritesNamesLandscape);
        Assert.Equal(88, registry.spritesAtlasPeople.Length);
        Assert.Equal(content.Sounds.Count, registry.audioClips.Length);
    }

    [Fact]
    public void An_empty_folder_gives_empty_collections()
    {
        using var content = new ContentFixture();
        content.Sprites.RemoveAll(s => s.Collection == SpriteCollection.Objects);
        // Keeps the folder present but without images, so the text file must not be taken for a
        // sprite.
        content.Assets.Write("DrivingScene_Atlases/ObjectsAtlas/readme.txt", "no images here");
        var (game, registry) = Launch(content);
        using var _ = game;
        Assert.Empty(registry.spritesAtlasObjects);
        Assert.Empty(registry.stringsSpritesNamesObjects);
        Assert.Null(registry.GetObjectSprite("RailSignalLightRed"));
    }

    [Fact]
    public void Sounds_play_once_at_a_quarter_volume_unless_told_otherwise()
    {
        using var content = new ContentFixture();
        var (game, registry) = Launch(content);
        using var _ = game;
        registry.PlaySound("Cash");
        registry.PlaySound("Metro_Brakes", 0.1f);
        // No clip has this name, so the exact list below must hold only the two sounds before it;
        // the first shows the default volume of 0.25.
        registry.PlaySound("Nothing");
        Assert.Equal(["oneshot Cash 0.25", "oneshot Metro_Brakes 0.1"], game.Audio);
    }
}
