/*
 * Runs the oncoming train as one reusable object. A call to setOppositeTrain fixes its speed,
 * restarts its sound and paints it from the chosen line's row in the colour table. OnUpdate then
 * moves it left until it passes the exit limit, where it is put back at the parking x, silenced
 * and deactivated. Speed and movement settings are read from the player's VehicleController, so
 * the pass looks faster the faster the player drives.
 */
using System.Globalization;
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>
/// The train on the opposite track: sent by the sector streaming, it rushes past at the sector's
/// limit in the line's paint with its own sound, then parks out of view until it is sent again.
/// </summary>
public sealed class VehicleOppositeController : Component
{
    public SoundSource asrcOppositeTrain = null!;
    public SpriteRenderer[] spritesRoofs = [];
    public SpriteRenderer[] spritesMiddleLines = [];
    public SpriteRenderer[] spritesOutsides = [];
    public SpriteRenderer spriteVehicleSign = null!;

    /// <summary>
    /// Set on each send after capping; it drives both the train's own movement and the pitch of its
    /// sound.
    /// </summary>
    public int mySpeed;
    /// <summary>
    /// The text fields hold the raw table cells of the latest paint, and the float fields hold the
    /// same channels scaled for drawing.
    /// </summary>
    public string roofColorRedString = "", roofColorGreenString = "", roofColorBlueString = "";
    public float roofColorRedFloat, roofColorGreenFloat, roofColorBlueFloat;
    public string middleLinesColorRedString = "", middleLinesColorGreenString = "", middleLinesColorBlueString = "";
    public float middleLinesColorRedFloat, middleLinesColorGreenFloat, middleLinesColorBlueFloat;
    public string outsideColorRedString = "", outsideColorGreenString = "", outsideColorBlueString = "";
    public float outsideColorRedFloat, outsideColorGreenFloat, outsideColorBlueFloat;

    /// <summary>A train of this drive has worn the line's special paint.</summary>
    public bool boolUniquePaint;

    private _GeneralController ctrlGeneral = null!;
    private _ResourcesController ctrlResources = null!;
    private Class_VehicleColors ctrlVehicleColors = null!;
    private VehicleController ctrlVehicle = null!;

    protected override void OnCreate()
    {
        ctrlGeneral = Require<_GeneralController>(Tags.GeneralController);
        ctrlResources = Require<_ResourcesController>(Tags.ResourcesController);
        ctrlVehicleColors = Require<Class_VehicleColors>(Tags.Tables);
        ctrlVehicle = Require<VehicleController>(Tags.MyVehicle);
    }

    /// <summary>
    /// Keeps the train hidden from the start. setOppositeTrain does not activate the object, so the
    /// sender has to do that as well.
    /// </summary>
    protected override void OnStart() => Object.SetActive(false);

    /// <summary>Sends the train at the sector's limit, no faster than the player's top speed.</summary>
    public void setOppositeTrain(int receivedSpeed)
    {
        asrcOppositeTrain.Stop();
        asrcOppositeTrain.Play();
        // With a received speed of 90 and a top speed of 80, the train runs at 80.
        mySpeed = Math.Min(receivedSpeed, ctrlVehicle.maxSpeed);

        var special = false;
        // The flag is tested first, so once the special paint has been used no random number is
        // drawn and later trains take the ordinary paint while the flag stays set.
        if (!boolUniquePaint && Engine.System.Random.Range(0, 2) == 1)
        {
            boolUniquePaint = true;
            special = true;
        }
        Paint(special);
        spriteVehicleSign.Sprite = ctrlResources.GetSprite(SpriteCollection.LineSigns, ContentNames.LineSign(ctrlGeneral.chosenLine));
    }

    private void Paint(bool special)
    {
        var id = ctrlGeneral.chosenLine.ToString(CultureInfo.InvariantCulture);
        var row = ctrlVehicleColors.Find_ID(id);
        // Without a row the train keeps the colours it already wears and still runs; the caller
        // goes on to set its line sign.
        if (row == null)
        {
            Engine.Resources.Report(ctrlVehicleColors.MissingRowFault("ID", id));
            return;
        }
        // Prefix of the column names passed to Channel. It must match the set of cells picked
        // below, or a fault report would name the wrong column.
        var p = special ? "U" : "C";
        (roofColorRedString, roofColorGreenString, roofColorBlueString) = special
            ? (row.UColor1Red, row.UColor1Green, row.UColor1Blue) : (row.CColor1Red, row.CColor1Green, row.CColor1Blue);
        (middleLinesColorRedString, middleLinesColorGreenString, middleLinesColorBlueString) = special
            ? (row.UColor2Red, row.UColor2Green, row.UColor2Blue) : (row.CColor2Red, row.CColor2Green, row.CColor2Blue);
        (outsideColorRedString, outsideColorGreenString, outsideColorBlueString) = special
            ? (row.UColor3Red, row.UColor3Green, row.UColor3Blue) : (row.CColor3Red, row.CColor3Green, row.CColor3Blue);

        // Each column name here has to belong to the text beside it, as the name serves only to
        // locate a bad cell in the report.
        roofColorRedFloat = Channel(row, p + "Color1Red", roofColorRedString);
        roofColorGreenFloat = Channel(row, p + "Color1Green", roofColorGreenString);
        roofColorBlueFloat = Channel(row, p + "Color1Blue", roofColorBlueString);
        middleLinesColorRedFloat = Channel(row, p + "Color2Red", middleLinesColorRedString);
        middleLinesColorGreenFloat = Channel(row, p + "Color2Green", middleLinesColorGreenString);
        middleLinesColorBlueFloat = Channel(row, p + "Color2Blue", middleLinesColorBlueString);
        outsideColorRedFloat = Channel(row, p + "Color3Red", outsideColorRedString);
        outsideColorGreenFloat = Channel(row, p + "Color3Green", outsideColorGreenString);
        outsideColorBlueFloat = Channel(row, p + "Color3Blue", outsideColorBlueString);

        Tint(spritesRoofs, new Color(roofColorRedFloat, roofColorGreenFloat, roofColorBlueFloat, 1));
        Tint(spritesMiddleLines, new Color(middleLinesColorRedFloat, middleLinesColorGreenFloat, middleLinesColorBlueFloat, 1));
        Tint(spritesOutsides, new Color(outsideColorRedFloat, outsideColorGreenFloat, outsideColorBlueFloat, 1));
    }

    /// <summary>
    /// Table channels run in tenths here, unlike the station sign colours, which are divided by
    /// 100: "7" becomes 0.7. An empty cell gives 0 without a report, while text that is not a
    /// number is reported and also gives 0.
    /// </summary>
    private float Channel(Class_VehicleColors.Row row, string column, string text) =>
        TableCells.FloatOrZero(Engine, ctrlVehicleColors, row, column, text) / 10f;

    private static void Tint(SpriteRenderer[] sprites, Color color)
    {
        foreach (var s in sprites) s.Color = color;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        var p = Transform.Position;
        // Two movements add up: the scroll of the track under the player's train and this train's
        // own speed. It therefore still passes when the player stands still.
        var x = p.X - ctrlVehicle.fRealMovementSpeed * dt - mySpeed / ctrlVehicle.fSpeedDivisor * dt;
        Transform.Position = new Vector3(x, p.Y, 0);
        // Faster trains sound higher: a speed of 17 gives a pitch of 0.45, and 85 gives 1.25.
        asrcOppositeTrain.Pitch = mySpeed / 85f + 0.25f;
        if (x >= TrackSettings.OppositeTrainLeavesBelowX) return;
        // Reached only beyond the left limit of -60. Parking at x 60 before deactivating means the
        // next run starts from the right again, as setOppositeTrain does not set a position.
        Transform.Position = new Vector3(TrackSettings.OppositeTrainParkX, p.Y, 0);
        asrcOppositeTrain.Stop();
        Object.SetActive(false);
    }
}
