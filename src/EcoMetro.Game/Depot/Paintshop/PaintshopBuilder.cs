using System.Numerics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.Paintshop;

/// <summary>
/// The paintshop half: the chosen line's train seen from above in its four paint layers, with the
/// line sign on its middle roof, then one column per colour (swatch and a raise and a lower button per
/// channel), and the three presets.
/// </summary>
public static class PaintshopBuilder
{
    /// <summary>
    /// The order follows the paint row's offsets (0, 3, 6, 9), so moving a name here without moving
    /// PaintPresets' constants would label the wrong colours.
    /// </summary>
    private static readonly string[] PartNames = ["ROOF", "STRIPES", "SIDES", "DOORS"];
    private static readonly string[] ChannelNames = ["R", "G", "B"];
    private static readonly Color[] ChannelColors = [Color.FromBytes(255, 110, 110), Color.FromBytes(110, 220, 120), Color.FromBytes(120, 170, 255)];

    public const float ColumnSpacing = 3.3f, ColumnsTop = 0.85f, ChannelSpacing = 0.7f;

    public static void Build(Engine engine, SceneObject part, _LobbyController lobby)
    {
        var swatches = new SpriteRenderer[4];
        var centre = LobbySceneBuilder.LeftCardCentre;
        for (var p = 0; p < 4; p++)
        {
            var x = centre.X + (p - 1.5f) * ColumnSpacing;
            UiFactory.Text(engine, part, "PaintPart" + p, new Vector3(x, ColumnsTop, 0), PartNames[p], 22, Color.White, DepotLook.TextOrder);
            swatches[p] = DepotWidgets.Rounded(engine, part, "Swatch" + p, new Vector3(x, ColumnsTop - 0.45f, 0), new Vector2(2.7f, 0.34f),
                Color.White, DepotLook.ItemOrder);
            for (var c = 0; c < 3; c++) BuildChannel(engine, part, lobby, p * 3 + c, x, ColumnsTop - 1.1f - c * ChannelSpacing);
        }

        var train = TrainPreviewBuilder.Build(engine, part, new Vector3(centre.X, 2.55f, 0));
        lobby.spritesVehicleRoofs = [.. train.Roofs, swatches[0]];
        lobby.spritesVehicleStripes = [.. train.Stripes, swatches[1]];
        lobby.spritesVehicleSides = [.. train.Sides, swatches[2]];
        lobby.spritesVehicleDoors = [.. train.Doors, swatches[3]];
        lobby.spriteVehicleLineInfo = train.LineSign;

        var presetsY = -2.95f;
        // The presets close the paintshop's card: Tab reads them with its channels.
        DepotWidgets.Button(engine, part, "ButtonZeroPaint", new Vector3(centre.X - 3.9f, presetsY, 0), new Vector2(3.5f, 0.8f),
            "DARK", 24, Color.FromBytes(60, 64, 72), DepotEvents.ZeroPaint).FocusGroup = "paint";
        DepotWidgets.Button(engine, part, "ButtonDefaultPaint", new Vector3(centre.X, presetsY, 0), new Vector2(3.5f, 0.8f),
            "STANDARD", 24, DepotLook.Green, DepotEvents.DefaultPaint).FocusGroup = "paint";
        DepotWidgets.Button(engine, part, "ButtonRandomPaint", new Vector3(centre.X + 3.9f, presetsY, 0), new Vector2(3.5f, 0.8f),
            "RANDOM", 24, Color.FromBytes(150, 80, 200), DepotEvents.RandomPaint).FocusGroup = "paint";
    }

    /// <summary>One channel row: its letter, the lower button (id 101 + column), the value and the raise button (id 1 + column).</summary>
    private static void BuildChannel(Engine engine, SceneObject part, _LobbyController lobby, int column, float x, float y)
    {
        UiFactory.Text(engine, part, "Channel" + column, new Vector3(x - 1.25f, y, 0), ChannelNames[column % 3], 24,
            ChannelColors[column % 3], DepotLook.TextOrder);
        ButtonFactory.Create(engine, part, "Lower" + column, new Vector3(x - 0.6f, y, 0), new Vector2(0.56f, 0.44f),
            DepotEvents.PaintshopTriangle, id: 101 + column, sprite: engine.Resources.Sprite(DepotArt.TriangleDown), sortingOrder: DepotLook.ItemOrder)
            .FocusGroup = "paint";
        lobby.textsColorsNumbers[column] = UiFactory.Text(engine, part, "Value" + column, new Vector3(x + 0.2f, y, 0), "10", 26,
            Color.White, DepotLook.TextOrder);
        ButtonFactory.Create(engine, part, "Raise" + column, new Vector3(x + 1.0f, y, 0), new Vector2(0.56f, 0.44f),
            DepotEvents.PaintshopTriangle, id: 1 + column, sprite: engine.Resources.Sprite(DepotArt.TriangleUp), sortingOrder: DepotLook.ItemOrder)
            .FocusGroup = "paint";
    }
}
