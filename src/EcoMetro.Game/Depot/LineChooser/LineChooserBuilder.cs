using System.Numerics;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.LineChooser;

/// <summary>
/// The line chooser: 21 line signs in three rows of seven, each with its price tag, its label (price,
/// stations reached or best time) and its rush-hour text, and the marker under the chosen line.
/// </summary>
public static class LineChooserBuilder
{
    public const int Columns = 7;
    public const float ColumnSpacing = 1.9f, RowSpacing = 2.6f, FirstRowY = 2.75f;
    public static readonly Vector2 SignSize = new(1.3f, 1.3f);

    /// <summary>The badge sits on the sign's lower right rim, clear of its number and of the price below.</summary>
    private static readonly Vector3 BadgeOffset = new(0.52f, -0.3f, -0.03f);

    /// <summary>Line labels sit in a container of this scale, so the depot's drop of 6 label units is 0.24 world units.</summary>
    public const float LabelScale = 0.04f;
    public const float LabelY = -0.78f;
    private const float LabelHeight = 0.46f, LabelWidth = 1.7f;

    // The focus frames the sign with its price, or its progress, which drops lower once the line is
    // unlocked; a little narrower than the price so it stays clear of the neighbours.
    private static readonly float FrameTop = SignSize.Y / 2,
        FrameBottom = LabelY - DepotSettings.UnlockedTextDrop * LabelScale - LabelHeight / 2;
    private static readonly (Vector2, Vector2) FocusFrame =
        (new Vector2(0, (FrameTop + FrameBottom) / 2), new Vector2(LabelWidth - 0.04f, FrameTop - FrameBottom));

    public static Vector3 SignPosition(int line)
    {
        var c = (line - 1) % Columns;
        var r = (line - 1) / Columns;
        return new Vector3(LobbySceneBuilder.LeftCardCentre.X + (c - (Columns - 1) / 2f) * ColumnSpacing, FirstRowY - r * RowSpacing, 0);
    }

    public static void Build(Engine engine, SceneObject part, _LobbyController lobby)
    {
        var marker = DepotWidgets.Rounded(engine, part, "ChosenLineMarker", SignPosition(1) - new Vector3(0, DepotSettings.MarkerOffsetY, 0),
            new Vector2(1.82f, 2.22f), DepotLook.Amber, DepotLook.MarkerOrder);
        DepotWidgets.Rounded(engine, marker.Object, "MarkerFace", new Vector3(0, 0, -0.001f), new Vector2(1.7f, 2.1f), DepotLook.Row,
            DepotLook.MarkerOrder + 1);
        lobby.spriteBackgroundLine = marker;

        var labels = engine.CreateObject("LineLabels", part);
        labels.Transform.LocalScale = new Vector2(LabelScale, LabelScale);
        for (var n = 1; n <= ProfileKeys.Lines; n++) BuildLine(engine, part, labels, lobby, n);
    }

    private static void BuildLine(Engine engine, SceneObject part, SceneObject labels, _LobbyController lobby, int n)
    {
        var i = n - 1;
        var at = SignPosition(n);
        var sign = ButtonFactory.Create(engine, part, "LineSign" + n, at, SignSize, DepotEvents.LineTouched, id: n,
            sprite: engine.Resources.Sprite(ContentNames.LobbyLineSign(n)), sortingOrder: DepotLook.ItemOrder);
        sign.FocusGroup = "lines";
        sign.FocusFrame = FocusFrame;
        lobby.buttonsLinesSigns[i] = sign.Object.GetComponent<SpriteRenderer>()!;
        lobby.spritesLinesPriceBadges[i] = PriceBadge.Build(engine, part, "LineBadge" + n, at + BadgeOffset);

        var tag = DepotWidgets.Rounded(engine, part, "PriceTag" + n, at + new Vector3(0, LabelY, 0), new Vector2(LabelWidth, LabelHeight), Color.White,
            DepotLook.ItemOrder + 2);
        lobby.spritesButtonsLinesUnlockCosts[i] = tag;

        var label = UiFactory.Text(engine, labels, "LineText" + n, (at + new Vector3(0, LabelY, -0.01f)) / LabelScale, "", 20,
            Color.Black, DepotLook.TextOrder);
        label.CharacterSize = TextLabel.DefaultCharacterSize / LabelScale;
        lobby.textsLinesCostsOrPercentage[i] = label;
        DepotWidgets.PriceFace(engine, tag, label);

        // Short enough that two neighbouring rush-hour lines never touch.
        lobby.textsRushHours[i] = UiFactory.Text(engine, part, "RushHour" + n, at + new Vector3(0, 1.0f, -0.02f), "RUSH HR", UiFactory.MinFontSize,
            Color.FromBytes(255, 196, 70), DepotLook.TextOrder + 1).Boxed(new Vector2(ColumnSpacing - 0.2f, 0.45f));
    }
}
