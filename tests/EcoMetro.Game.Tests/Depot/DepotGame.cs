using System.Text.Json;
using EcoMetro.Game.Core;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Depot;

/// <summary>Starts the depot on a given saved profile and names what the depot tests look at.</summary>
public static class DepotGame
{
    /// <summary>A saved profile: key to number or text, as prefs.json holds it.</summary>
    public static string Prefs(params (string Key, object Value)[] values) =>
        JsonSerializer.Serialize(values.ToDictionary(v => v.Key, v => v.Value));

    public static TestGame StartLobby(string? prefsJson = null, GameOptions? options = null, DateTime? clock = null)
    {
        var game = new TestGame(options, prefsJson: prefsJson ?? Prefs(("FirstRun", "false")));
        if (clock is { } now) game.Engine.System.Clock = () => now;
        game.Start(SceneNames.Lobby).Frames(15);
        return game;
    }

    public static _LobbyController Lobby(this TestGame game) => game.Tagged<_LobbyController>(Tags.SceneControllers);

    public static _GeneralController Profile(this TestGame game) => game.Tagged<_GeneralController>(Tags.GeneralController);

    public static SceneObject Named(this TestGame game, string name) =>
        game.Engine.Objects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed) ?? throw new InvalidOperationException("no object " + name);

    public static IEnumerable<string> Events(this TestGame game) =>
        game.Log.Where(l => l.StartsWith("event ", StringComparison.Ordinal)).Select(l => l["event ".Length..]);

    public static IEnumerable<string> Messages(this TestGame game) =>
        game.Log.Where(l => l.StartsWith("message ", StringComparison.Ordinal)).Select(l => l["message ".Length..]);

    /// <summary>The saved value of a key as the next launch reads it.</summary>
    public static JsonElement Saved(this TestGame game, string key) =>
        JsonDocument.Parse(game.SavedPrefs).RootElement.GetProperty(key);
}
