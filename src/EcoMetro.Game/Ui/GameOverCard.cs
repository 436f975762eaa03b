using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>What both game-over panels stand on: a backdrop, the holder that slides in, and the card.</summary>
internal readonly record struct GameOverCard(SceneObject Panel, SceneObject Movement, SpriteRenderer Card, Vector2 CardSize)
{
    /// <summary>Where the holder starts before it slides down into view.</summary>
    public static readonly Vector3 MovementStart = new(0, 3f, -7f);

    public static GameOverCard Build(Engine engine, SceneObject root, string name, string art, float scale, float cardY, int order)
    {
        var panel = engine.CreateObject(name, root);
        UiFactory.Blocker(engine, panel, "Backdrop", PanelsBuilder.FullWindow, UiPalette.Backdrop, order);
        var movement = engine.CreateObject(name + "Movement", panel, MovementStart);
        var size = UiArt.Size(art, scale);
        var card = UiFactory.Sprite(engine, movement, "GeneralPanel", new Vector3(0, cardY, 0), size, Color.White.WithAlpha(0), order + 1,
            UiArt.Get(engine, art));
        return new GameOverCard(panel, movement, card, size);
    }
}
