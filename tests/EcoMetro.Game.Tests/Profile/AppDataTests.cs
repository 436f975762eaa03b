/*
 * Tests what a launch takes from its edition and from settings.json. _AppData keeps its values in
 * static members, so the class belongs to a test collection and Dispose configures them again with
 * default options. The settings tests write a file into a temporary folder, read it through
 * GameSettings.Read, and check both the values and the fault lines in the log, since a fallback to
 * a default can be told from a proper value only by the log.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Profile;

[Collection(EditionCollection.Name)]
public sealed class AppDataTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the folder and the log start empty and
    /// the checks for a single file or a single log line hold.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("ecometro-settings-").FullName;
    private readonly GameLog log = new(null, null);

    [Theory]
    [InlineData(Edition.GooglePlay, false, true, false, false)]
    [InlineData(Edition.IOS, true, false, false, false)]
    [InlineData(Edition.MacOS, false, false, true, false)]
    [InlineData(Edition.Steam, false, false, false, true)]
    public void Exactly_one_edition_flag_is_set(Edition edition, bool ios, bool gplay, bool macos, bool steam)
    {
        _AppData.Configure(new GameOptions { Edition = edition }, dir, log);
        // Comparing all four flags at once also catches a second flag left set by an earlier
        // Configure.
        Assert.Equal([ios, gplay, macos, steam], [_AppData.boolPlatformIOS, _AppData.boolPlatformGPLAY, _AppData.boolPlatformMACOS, _AppData.boolPlatformSTEAM]);
        Assert.Equal(edition.IsMobile(), _AppData.AppKeyOfEdition != null);
    }

    [Fact]
    public void Launch_wide_flags_start_false_at_every_launch()
    {
        // The flags are static and outlive a launch within the same process, so Configure has to
        // clear them.
        _AppData.boolPaintshopAlreadyOpened = true;
        _AppData.boolGameShopAlreadyOpened = true;
        _AppData.Configure(new GameOptions(), dir, log);
        Assert.False(_AppData.boolPaintshopAlreadyOpened);
        Assert.False(_AppData.boolGameShopAlreadyOpened);
    }

    [Fact]
    public void The_repository_settings_match_the_built_in_defaults()
    {
        var shipped = GameSettings.Read([Path.Combine(TestGame.RepoRoot, GameSettings.FileName)], log);
        Assert.Equal(GameSettings.Defaults, shipped);
        // Equality alone would not be enough: a refused value falls back to its default and would
        // match too, but it leaves a line in the log.
        Assert.Empty(log.Lines);
        Assert.All([shipped.AppKeyIOS, shipped.AppKeyGooglePlay], k => Assert.Matches("^[0-9a-f]{48}$", k));
    }

    [Fact]
    public void The_profile_settings_override_key_by_key()
    {
        var path = Write("settings.json", """{"stringURL_Website": "https://metro.example.org", "stringAppKeyIOS": "abc"}""");
        var settings = GameSettings.Read([path], log);
        Assert.Equal("https://metro.example.org", settings.Website);
        Assert.Equal("abc", settings.AppKeyIOS);
        Assert.Equal(GameSettings.Defaults.Facebook, settings.Facebook);
    }

    /// <summary>
    /// The three links fail on a file scheme, a script scheme and a missing scheme. Only the
    /// refused key falls back to its default, and the one fault line names it.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ecocitymetro.example.com")]
    public void A_link_that_is_not_a_web_address_is_refused(string link)
    {
        var path = Write("settings.json", $$"""{"stringURL_RateGame": "{{link}}"}""");
        var settings = GameSettings.Read([path], log);
        Assert.Equal(GameSettings.Defaults.RateGame, settings.RateGame);
        Assert.Single(log.Lines, l => l.StartsWith("fault ", StringComparison.Ordinal) && l.Contains("stringURL_RateGame"));
    }

    /// <summary>
    /// The cases are text that does not parse, a root that is not an object, and a number where a
    /// text belongs. Unlike a refused link, a value of the wrong type condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"stringURL_Website": 5}""")]
    public void A_damaged_settings_file_is_kept_aside_and_the_defaults_apply(string text)
    {
        var path = Write("settings.json", text);
        var settings = GameSettings.Read([path], log);
        Assert.Equal(GameSettings.Defaults, settings);
        Assert.False(File.Exists(path));
        // The file is renamed with a varying ending, hence the wildcard. Its text must survive
        // unchanged so that the player's settings can still be recovered by hand.
        var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.damaged-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Single(log.Lines, l => l.StartsWith("fault damaged settings", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("on", true, false)]
    [InlineData("off", false, false)]
    [InlineData("4x", false, true)]
    public void Anti_aliasing_is_on_or_off_and_anything_else_is_reported(string value, bool expected, bool fault)
    {
        // "off" and "4x" both give false, so the fault line alone tells a valid choice from an
        // unknown one.
        var path = Write("settings.json", $$"""{"antiAliasing": "{{value}}"}""");
        Assert.Equal(expected, GameSettings.Read([path], log).AntiAliasing);
        Assert.Equal(fault, log.Lines.Any(l => l.StartsWith("fault ", StringComparison.Ordinal) && l.Contains("antiAliasing")));
    }

    [Fact]
    public void An_unknown_setting_is_reported()
    {
        var path = Write("settings.json", """{"stringURL_Tiktok": "https://x.example"}""");
        Assert.Equal(GameSettings.Defaults, GameSettings.Read([path], log));
        Assert.Contains(log.Lines, l => l.Contains("unknown setting 'stringURL_Tiktok'"));
    }

    [Fact]
    public void A_launch_reads_the_settings_of_the_profile_folder()
    {
        using var game = new TestGame(new GameOptions { Edition = Edition.Steam });
        File.WriteAllText(Path.Combine(game.ProfileDir, "settings.json"), """{"stringURL_MoreGames": "https://games.example.net"}""");
        // The first launch happened before the file existed, so the new link can only come from
        // the relaunch reading the profile folder.
        game.Relaunch();
        Assert.Equal("https://games.example.net", _AppData.stringURL_MoreGames);
        Assert.True(_AppData.boolPlatformSTEAM);
        _AppData.Configure(new GameOptions(), dir, log);
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose()
    {
        // Configure is handed the folder and the log, so it runs before either of them is
        // released.
        _AppData.Configure(new GameOptions(), dir, log);
        log.Dispose();
        Directory.Delete(dir, recursive: true);
    }
}
