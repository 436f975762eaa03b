using System.Globalization;
using System.Text;
using System.Text.Json;
using EcoMetro.Platform;

namespace EcoMetro.Game.Profile;

/// <summary>
/// Deployment settings from settings.json: the five outside links, the two ad application keys and
/// how the desktop's simulated ad network behaves (whether it finds a video, which step fails), and
/// whether the window smooths edges with multisampling (read when the window opens).
/// Later files override earlier ones key by key. A damaged file is kept aside and reported, and its
/// values do not apply; a link that is not an http or https address is reported and ignored, an
/// empty one is not set.
/// </summary>
public sealed record GameSettings(
    string RateGame, string Facebook, string Instagram, string MoreGames, string Website,
    string AppKeyIOS, string AppKeyGooglePlay, bool AdsSimulatedFill = true, string AdsSimulatedFailure = "none",
    bool AntiAliasing = false)
{
    public const string FileName = ProfileFiles.Settings;

    /// <summary>The settings files in the order they apply: the one shipped with the game, then the profile's.</summary>
    public static string[] Files(string profileDir) =>
        [Path.Combine(ShippedFolder.Path, FileName), Path.Combine(profileDir, FileName)];

    /// <summary>
    /// What applies before any file: the links are not set (settings.json is the one place that sets
    /// them), and a button whose link is not set is hidden; the ad keys are the shipped ones.
    /// </summary>
    public static readonly GameSettings Defaults = new(
        "", "", "", "", "",
        "5e1c0a7d93b24f6e8a0d17c4b2f9e3a6d8c1b07f4e2a9d35",
        "a3f7c9e1b5d2086f4c1e9b7a3d5f0c2e8b6a4d1f9c7e3b05");

    public static GameSettings Read(IEnumerable<string> paths, GameLog log)
    {
        var settings = Defaults;
        foreach (var path in paths)
            if (File.Exists(path)) settings = settings.Apply(path, log);
        return settings;
    }

    private GameSettings Apply(string path, GameLog log)
    {
        Dictionary<string, string> values;
        try
        {
            values = ParseFile(path, log);
        }
        catch (FileInUseException e)
        {
            log.Fault(StorageFault.InUse("settings", e, "its settings do not apply"));
            return this;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            KeepAside(path, e.Message, log);
            return this;
        }
        var result = this;
        foreach (var (key, value) in values)
        {
            switch (key)
            {
                case "stringURL_RateGame": result = result with { RateGame = Link(path, key, value, RateGame, log) }; break;
                case "stringURL_Facebook": result = result with { Facebook = Link(path, key, value, Facebook, log) }; break;
                case "stringURL_Instagram": result = result with { Instagram = Link(path, key, value, Instagram, log) }; break;
                case "stringURL_MoreGames": result = result with { MoreGames = Link(path, key, value, MoreGames, log) }; break;
                case "stringURL_Website": result = result with { Website = Link(path, key, value, Website, log) }; break;
                case "stringAppKeyIOS": result = result with { AppKeyIOS = value }; break;
                case "stringAppKeyGooglePlay": result = result with { AppKeyGooglePlay = value }; break;
                case "adsSimulatedFill" when value is "true" or "false": result = result with { AdsSimulatedFill = value == "true" }; break;
                case "adsSimulatedFailure" when value is "none" or "load" or "show": result = result with { AdsSimulatedFailure = value }; break;
                case "antiAliasing" when value is "on" or "off": result = result with { AntiAliasing = value == "on" }; break;
                case "antiAliasing":
                    log.Fault($"{path}: setting 'antiAliasing' has no meaning for '{value}' (on or off); ignored");
                    break;
                case "adsSimulatedFill" or "adsSimulatedFailure":
                    log.Fault($"{path}: setting '{key}' has no meaning for '{value}' (fill: true or false; failure: none, load or show); ignored");
                    break;
                default: log.Fault($"{path}: unknown setting '{key}' ignored"); break;
            }
        }
        return result;
    }

    private static Dictionary<string, string> ParseFile(string path, GameLog log)
    {
        using var doc = JsonDocument.Parse(BoundedText.Read(path));
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file does not hold one JSON object");
        DuplicateKeys.Report(doc.RootElement, path, log.Fault);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.String) throw new JsonException($"setting '{p.Name}' is not a text");
            values[p.Name] = p.Value.GetString()!;
        }
        return values;
    }

    private static string Link(string path, string key, string value, string current, GameLog log)
    {
        if (value.Length == 0 || SystemServices.IsWebAddress(value, out _)) return value;
        log.Fault($"{path}: setting '{key}' is not an http or https address ('{value}'); keeping {current}");
        return current;
    }

    private static void KeepAside(string path, string reason, GameLog log)
    {
        try
        {
            var aside = DamagedFile.KeepAside(path);
            log.Fault($"damaged settings {path} kept aside as {aside} ({reason}); its values do not apply");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Fault($"damaged settings {path} ({reason}) could not be moved aside ({e.Message}); its values do not apply");
        }
    }
}
