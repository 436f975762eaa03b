using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot;

/// <summary>The paintshop half of the depot: the preview train of the chosen line and its paint buttons.</summary>
public sealed partial class _LobbyController
{
    public SpriteRenderer[] spritesVehicleRoofs = [];
    public SpriteRenderer[] spritesVehicleStripes = [];
    public SpriteRenderer[] spritesVehicleSides = [];
    public SpriteRenderer[] spritesVehicleDoors = [];
    public SpriteRenderer spriteVehicleLineInfo = null!;
    public TextLabel[] textsColorsNumbers = new TextLabel[PaintPresets.Values];

    private enum PaintChange { Zero, Default, Random, Triangle }

    /// <summary>Repaints the preview from the chosen line's paint row.</summary>
    public void UpdateVehiclePaint()
    {
        var row = ChosenPaintRow();
        Paint(spritesVehicleRoofs, row, PaintPresets.Roof);
        Paint(spritesVehicleStripes, row, PaintPresets.Stripes);
        Paint(spritesVehicleSides, row, PaintPresets.Sides);
        Paint(spritesVehicleDoors, row, PaintPresets.Doors);
        var sign = Engine.Resources.Sprite(ContentNames.LobbyLineSign(ctrlGeneral.chosenLine));
        if (sign != null) spriteVehicleLineInfo.Sprite = sign;
        for (var i = 0; i < PaintPresets.Values; i++) textsColorsNumbers[i].Text = TableNumber.Key(row[i]);
    }

    private static void Paint(SpriteRenderer[] parts, int[] row, int at)
    {
        var color = new Color(row[at] / 10f, row[at + 1] / 10f, row[at + 2] / 10f, 1f);
        foreach (var part in parts) part.Color = color;
    }

    private void OpenPaintshop()
    {
        objCamera.Transform.Position = DepotSettings.CameraHome;
        partChooseLine.SetActive(false);
        partPaintshop.SetActive(true);
        textCaptionLeft.Text = "PAINTSHOP";
        if (_AppData.boolPaintshopAlreadyOpened) return;
        _AppData.boolPaintshopAlreadyOpened = true;
        analytics.Send(AnalyticsEvents.PaintshopOpened);
    }

    private void ChangePaint(PaintChange change, int buttonID)
    {
        var row = ChosenPaintRow();
        var standard = StandardPaint(ctrlGeneral.chosenLine);
        switch (change)
        {
            case PaintChange.Zero: PaintPresets.Zero(row, standard); break;
            case PaintChange.Default: PaintPresets.Default(row, standard); break;
            case PaintChange.Random: PaintPresets.Random(row, standard, Engine.System.Random); break;
            case PaintChange.Triangle: PaintPresets.Triangle(row, buttonID); break;
        }
        var line = ChosenLineIndex;
        for (var v = 0; v < PaintPresets.Values; v++) ctrlGeneral.arrayVehiclesColors[line, v] = row[v];
        ctrlGeneral.arrayPaintImportPending[line] = 0;
        ctrlGeneral.SaveVehiclesColors();
        UpdateVehiclePaint();
    }

    private int ChosenLineIndex => Math.Clamp(ctrlGeneral.chosenLine, 1, ProfileKeys.Lines) - 1;

    private int[] ChosenPaintRow()
    {
        var line = ChosenLineIndex;
        var row = new int[PaintPresets.Values];
        for (var v = 0; v < row.Length; v++) row[v] = ctrlGeneral.arrayVehiclesColors[line, v];
        return row;
    }

    /// <summary>The line's standard paint: the nine C-columns of its vehicle-colours row.</summary>
    private int[] StandardPaint(int line)
    {
        var r = classVehicleColors.Find_ID(TableNumber.Key(line));
        if (r == null) return new int[9];
        return
        [
            TableNumber.Parse(r.CColor1Red), TableNumber.Parse(r.CColor1Green), TableNumber.Parse(r.CColor1Blue),
            TableNumber.Parse(r.CColor2Red), TableNumber.Parse(r.CColor2Green), TableNumber.Parse(r.CColor2Blue),
            TableNumber.Parse(r.CColor3Red), TableNumber.Parse(r.CColor3Green), TableNumber.Parse(r.CColor3Blue),
        ];
    }
}
