using System.Collections;
using System.Globalization;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// Shows the intro for a second, imports each line's default paint on the first run, counts the
/// discovered stations, then goes straight to the depot.
/// </summary>
public sealed class _IntroController : Component
{
    /// <summary>Doors of a freshly imported paint are red.</summary>
    private static readonly int[] DoorPaint = [9, 1, 1];

    /// <summary>Position of CColor1Red among the table's columns.</summary>
    private const int FirstDefaultPaintColumn = 10;

    public float waitingTime = 1f;

    private _GeneralController ctrlGeneral = null!;
    private Class_VehicleColors? classVehicleColors;

    protected override void OnCreate()
    {
        SceneStart.EndLeftoverPause(Engine);
        ctrlGeneral = Require<_GeneralController>(Tags.GeneralController);
        classVehicleColors = FindWithTag<Class_VehicleColors>(Tags.Tables);
    }

    protected override void OnStart()
    {
        Engine.TargetFrameRate = 60;
        if (ctrlGeneral.boolFirstRun)
        {
            LoadVehicleColorsFromCSV();
            ctrlGeneral.boolFirstRun = false;
            ctrlGeneral.SaveBasicData();
        }
        else if (ctrlGeneral.arrayPaintImportPending.Contains(1))
        {
            ImportDefaultPaint(line => ctrlGeneral.arrayPaintImportPending[line] == 1);
        }
        ctrlGeneral.stationsDiscovered = ctrlGeneral.arrayDiscoveredStations.Count(s => s == 1);
        StartSequence("ienGoToLobby", ienGoToLobby());
    }

    private IEnumerator ienGoToLobby()
    {
        yield return Wait.Seconds(waitingTime);
        Engine.Scenes.Load(SceneNames.Lobby);
    }

    /// <summary>Copies every line's default paint from the vehicle-colours table.</summary>
    public void LoadVehicleColorsFromCSV()
    {
        Engine.Log.Debug("First run - Loading vehicle colors from CSV!");
        ImportDefaultPaint(_ => true);
        Engine.Log.Debug("First session - Vehicle colors converted and saved!");
    }

    /// <summary>
    /// Imports the default paint of the wanted lines (by index); a line whose row is faulty keeps
    /// its paint and is marked, so the next start tries it again.
    /// </summary>
    private void ImportDefaultPaint(Func<int, bool> wanted)
    {
        var failed = new List<int>();
        for (var i = 0; i < ProfileKeys.Lines; i++)
        {
            if (!wanted(i)) continue;
            var paint = ReadDefaultPaint(i + 1);
            ctrlGeneral.arrayPaintImportPending[i] = paint == null ? 1 : 0;
            if (paint == null)
            {
                failed.Add(i + 1);
                continue;
            }
            for (var v = 0; v < paint.Length; v++) ctrlGeneral.arrayVehiclesColors[i, v] = paint[v];
        }
        ctrlGeneral.SaveVehiclesColors();
        if (failed.Count > 0)
            Engine.Log.Fault($"default paint not imported for line{(failed.Count == 1 ? "" : "s")} {string.Join(", ", failed)}; tried again at the next start");
    }

    private int[]? ReadDefaultPaint(int line)
    {
        var key = line.ToString(CultureInfo.InvariantCulture);
        if (classVehicleColors == null) return null;
        var row = classVehicleColors.Find_ID(key);
        if (row == null)
        {
            Engine.Resources.Report(classVehicleColors.MissingRowFault("ID", key) + "; the line's paint stays as it was");
            return null;
        }
        string[] cells =
        [
            row.CColor1Red, row.CColor1Green, row.CColor1Blue,
            row.CColor2Red, row.CColor2Green, row.CColor2Blue,
            row.CColor3Red, row.CColor3Green, row.CColor3Blue,
        ];
        var paint = new int[ProfileKeys.PaintValues];
        for (var c = 0; c < cells.Length; c++)
        {
            if (!int.TryParse(cells[c], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out paint[c]))
            {
                var column = classVehicleColors.Columns[FirstDefaultPaintColumn + c];
                Engine.Resources.Report(classVehicleColors.CellFault(row, column, $"'{cells[c]}' is not a whole number") + "; the line's paint stays as it was");
                return null;
            }
        }
        DoorPaint.CopyTo(paint, 9);
        return paint;
    }
}
