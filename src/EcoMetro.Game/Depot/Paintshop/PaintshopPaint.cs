/*
 * Edits and shows the chosen line's twelve paint levels, with the profile's table as the single
 * source. Apply copies the row out, lets PaintPresets change the copy, writes it back, saves, and
 * then calls UpdatePreview, which reads the table again to tint the sprites. PaintshopBuilder must
 * have filled the lobby's sprite and text arrays before either runs.
 */
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.Paintshop;

/// <summary>How the paintshop repaints: the chosen line's paint row in the profile, its presets and steps, and the preview train.</summary>
internal sealed class PaintshopPaint(_LobbyController lobby, _GeneralController profile, Class_VehicleColors vehicleColors)
{
    public enum Change { Zero, Default, Random, Triangle }

    /// <summary>Repaints the preview from the chosen line's paint row.</summary>
    public void UpdatePreview()
    {
        var row = ChosenPaintRow();
        Paint(lobby.spritesVehicleRoofs, row, PaintPresets.Roof);
        Paint(lobby.spritesVehicleStripes, row, PaintPresets.Stripes);
        Paint(lobby.spritesVehicleSides, row, PaintPresets.Sides);
        Paint(lobby.spritesVehicleDoors, row, PaintPresets.Doors);
        var sign = lobby.Engine.Resources.Sprite(ContentNames.LobbyLineSign(profile.chosenLine));
        // When no sign sprite is found for the line, the previous one stays.
        if (sign != null) lobby.spriteVehicleLineInfo.Sprite = sign;
        for (var i = 0; i < PaintPresets.Values; i++) lobby.textsColorsNumbers[i].Text = TableNumber.Key(row[i]);
    }

    /// <summary>A preset or a step on the chosen line's row, kept in the profile and shown at once.</summary>
    public void Apply(Change change, int buttonID)
    {
        // The row is a copy, so a preset's changes reach the profile only through the loop below.
        var row = ChosenPaintRow();
        var standard = StandardPaint(profile.chosenLine);
        switch (change)
        {
            case Change.Zero: PaintPresets.Zero(row, standard); break;
            case Change.Default: PaintPresets.Default(row, standard); break;
            case Change.Random: PaintPresets.Random(row, standard, lobby.Engine.System.Random); break;
            case Change.Triangle: PaintPresets.Triangle(row, buttonID); break;
        }
        var line = ChosenLineIndex;
        for (var v = 0; v < PaintPresets.Values; v++) profile.arrayVehiclesColors[line, v] = row[v];
        // Set to 0 on each call, even when a triangle press at level 0 or 10 changes nothing.
        profile.arrayPaintImportPending[line] = 0;
        profile.SaveVehiclesColors();
        // Must follow the write-back, because the preview reads the profile and not the local row.
        UpdatePreview();
    }

    private static void Paint(SpriteRenderer[] parts, int[] row, int at)
    {
        // Levels 0..10 become 0..1, so the standard doors 9, 1, 1 give 0.9, 0.1, 0.1.
        var color = new Color(row[at] / 10f, row[at + 1] / 10f, row[at + 2] / 10f, 1f);
        foreach (var part in parts) part.Color = color;
    }

    /// <summary>
    /// Turns the line number, counted from 1, into a table index; a chosenLine of 0 is clamped to 1
    /// and gives index 0.
    /// </summary>
    private int ChosenLineIndex => Math.Clamp(profile.chosenLine, 1, ProfileKeys.Lines) - 1;

    private int[] ChosenPaintRow()
    {
        var line = ChosenLineIndex;
        var row = new int[PaintPresets.Values];
        for (var v = 0; v < row.Length; v++) row[v] = profile.arrayVehiclesColors[line, v];
        return row;
    }

    /// <summary>The line's standard paint: the nine C-columns of its vehicle-colours row.</summary>
    private int[] StandardPaint(int line)
    {
        var r = vehicleColors.Find_ID(TableNumber.Key(line));
        // A line without a table row gets nine zeros, which paint as black.
        if (r == null) return new int[9];
        return
        [
            TableNumber.Parse(r.CColor1Red), TableNumber.Parse(r.CColor1Green), TableNumber.Parse(r.CColor1Blue),
            TableNumber.Parse(r.CColor2Red), TableNumber.Parse(r.CColor2Green), TableNumber.Parse(r.CColor2Blue),
            TableNumber.Parse(r.CColor3Red), TableNumber.Parse(r.CColor3Green), TableNumber.Parse(r.CColor3Blue),
        ];
    }
}
