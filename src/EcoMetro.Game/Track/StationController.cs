/*
 * Runs a single reusable station through a cycle of dressing, approach, stop and departure, with
 * the vehicle's mode as the state it shares with the driving code. StationLayout.Build creates the
 * object and fills its references, OnCreate looks up the controllers, and OnStart hides the
 * object. PrepareApproachingStation begins a cycle from the leading tile's station fields, so
 * those must be filled before the call. OnUpdate then moves the station, sets the mode by
 * StopWindow.HasOpened and ends the cycle by deactivating the object, while a separate sequence
 * blinks the lamps.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Settings;
using EcoMetro.Game.Data;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>
/// The one station object, dressed anew for each station of the line. It scrolls with the track,
/// sets the train's stop-zone modes as it passes and hides itself once it has left the view.
/// The next-station display comes up as the doors close here and stays until the train reaches the
/// next stop zone, so it is readable however short the run to the next station.
/// </summary>
public sealed class StationController : Component
{
    private const string BlinkingSequence = "ienBlinkingDangerLights";
    private static readonly Color LightsOff = new(0.2f, 0.2f, 0.2f, 1f);

    public SectorFirstPartController ctrlSectorFirstPart = null!;
    public SceneObject tSectorFirstPart = null!;
    public Color colorStationDangerLights = Color.White;
    public SpriteRenderer[] spritesStationDangerLights = [];
    public SceneObject objStationExit = null!;
    public SpriteRenderer spriteSignUpperFront = null!, spriteSignUpperRear = null!, spriteSignLowerFront = null!, spriteSignLowerRear = null!;
    public TextLabel textSignUpperFront = null!, textSignUpperRear = null!, textSignLowerFront = null!, textSignLowerRear = null!;
    public SpriteRenderer spriteExitDirection = null!, spriteExitLine1 = null!, spriteExitLine2 = null!;
    public SpriteRenderer spriteSubstationFront = null!, spriteSubstationRear = null!;
    public SpriteRenderer spriteRoof1 = null!, spriteRoof2 = null!, spriteRoof3 = null!;
    public SpriteRenderer spriteWhereToStop = null!, spriteStopSign = null!;

    private _GameController ctrlGame = null!;
    private _ResourcesController ctrlResources = null!;
    private DigitalInfoPanelController ctrlDigitalInfoPanel = null!;
    private VehicleController ctrlVehicle = null!;

    /// <summary>Placed this frame after the leading tile had already moved: the station must not move twice.</summary>
    private bool placedThisFrame;

    /// <summary>The next-station display has been shown for the run that starts at this station.</summary>
    private bool boolNextStationShown;

    protected override void OnCreate()
    {
        ctrlGame = Require<_GameController>(Tags.SceneControllers);
        ctrlResources = Require<_ResourcesController>(Tags.ResourcesController);
        ctrlDigitalInfoPanel = Require<DigitalInfoPanelController>(Tags.DigitalInfoPanel);
        ctrlVehicle = Require<VehicleController>(Tags.MyVehicle);
    }

    protected override void OnStart()
    {
        // The stairs hang at local x -1 under the exit, so the half turn keeps them on the
        // platform when the exit changes ends: 19.84 - 1 = 18.84 becomes -19.84 + 1 = -18.84. This
        // is done once, so the route's direction must be known before the station starts.
        if (ctrlGame.boolForwardOppositeRoute)
        {
            var exit = objStationExit.Transform;
            exit.LocalPosition = new Vector3(-TrackSettings.StationExitLocalX, exit.LocalPosition.Y, 0);
            exit.LocalRotation = 180f;
        }
        // Nothing in this class switches the object on again; that is up to the code that brings
        // the station into play.
        Object.SetActive(false);
    }

    /// <summary>Places and dresses the station for the sector the leading tile has just entered.</summary>
    public void PrepareApproachingStation()
    {
        var first = ctrlSectorFirstPart;
        // With the leading tile at its landing place, x = 27.96, the station starts at 27.96 +
        // 17.92 = 45.88.
        Transform.Position = new Vector3(tSectorFirstPart.Transform.Position.X + TrackSettings.StationOffsetFromLeadingTile, 0, 0);
        placedThisFrame = true;

        var signColor = new Color(Percent(first.stringStationSignColorRed), Percent(first.stringStationSignColorGreen), Percent(first.stringStationSignColorBlue), 1f);
        foreach (var sign in new[] { spriteSignUpperFront, spriteSignUpperRear, spriteSignLowerFront, spriteSignLowerRear }) sign.Color = signColor;
        foreach (var text in new[] { textSignUpperFront, textSignUpperRear, textSignLowerFront, textSignLowerRear }) text.Text = first.stringStationName;

        spriteExitDirection.Sprite = LineSign(first.stationExitDirection, ContentNames.ExitDirectionSign);
        spriteExitLine1.Sprite = LineSign(first.stationExitLine1, ContentNames.LineSign);
        spriteExitLine2.Sprite = LineSign(first.stationExitLine2, ContentNames.LineSign);

        // Relies on the numeric order of the environments: each value up to and including
        // Underwater gets the tunnel art.
        var indoor = first.currentEnvironment <= EnvironmentLooks.Underwater;
        var substation = ctrlResources.GetSprite(SpriteCollection.Objects, indoor ? ContentNames.Objects.SubstationIndoor : ContentNames.Objects.SubstationOutdoor);
        var roof = ctrlResources.GetSprite(SpriteCollection.Objects, indoor ? ContentNames.Objects.RoofTunnel : ContentNames.Objects.RoofGround);
        spriteSubstationFront.Sprite = substation;
        spriteSubstationRear.Sprite = substation;
        foreach (var r in new[] { spriteRoof1, spriteRoof2, spriteRoof3 }) r.Sprite = roof;

        // Must come before the blinking starts: the sequence ends itself on finding a later mode,
        // such as one left from the previous stop.
        ctrlVehicle.vehicleMode = VehicleModes.Approaching;
        boolNextStationShown = false;
        StartSequence(BlinkingSequence, BlinkDangerLights());
    }

    private IEnumerator BlinkDangerLights()
    {
        while (true)
        {
            // Reduced flashing keeps the lamps lit until the train stops.
            var steady = PlayerSettings.Of(Engine).ReduceFlashing && ctrlVehicle.vehicleMode <= VehicleModes.Approaching;
            // Once the mode has passed Approaching, steady is false, so this line leaves the lamps
            // dark before the sequence ends below.
            foreach (var light in spritesStationDangerLights) light.Color = steady ? colorStationDangerLights : LightsOff;
            if (ctrlVehicle.vehicleMode > VehicleModes.Approaching) yield break;
            yield return Wait.Seconds(0.5f);
            foreach (var light in spritesStationDangerLights) light.Color = colorStationDangerLights;
            yield return Wait.Seconds(0.5f);
        }
    }

    protected override void OnUpdate()
    {
        var x = Transform.Position.X;
        if (ctrlVehicle.vehicleSpeed > 0 && !placedThisFrame) x -= ctrlVehicle.fRealMovementSpeed * Time.DeltaTime;
        placedThisFrame = false;
        // Also sets the platform's height, which PrepareApproachingStation leaves at 0.
        Transform.Position = new Vector3(x, TrackSettings.StationY, 0);

        var mode = ctrlVehicle.vehicleMode;
        if (mode <= VehicleModes.StopZoneStanding) PulseStopMarks();
        else if (mode == VehicleModes.DoorsOpening) FadeStopMarks();

        // Runs on each update until the doors begin to open, so a train that creeps on inside the
        // window goes back from standing to moving. Later modes are not overwritten here.
        if (StopWindow.HasOpened(x) && mode <= VehicleModes.StopZoneStanding)
        {
            // The mode leaves Approaching just below, so the display is hidden once per station.
            if (mode == VehicleModes.Approaching) ctrlDigitalInfoPanel.HideDigitalInfoPanel();
            ctrlVehicle.vehicleMode = ctrlVehicle.vehicleSpeed == 0 ? VehicleModes.StopZoneStanding : VehicleModes.StopZoneMoving;
        }
        ShowNextStationOnceTheDoorsHaveClosed();

        if (x < TrackSettings.StationLeavesBelowX) Object.SetActive(false);
    }

    private void ShowNextStationOnceTheDoorsHaveClosed()
    {
        if (boolNextStationShown || ctrlVehicle.vehicleMode != VehicleModes.DoorsClosed) return;
        // Keeps the display off before the first serviced stop and after the last one: with 10
        // stations it can show for counts 1 to 9.
        if (ctrlVehicle.stationsServiced < 1 || ctrlVehicle.stationsServiced >= ctrlGame.totalStations) return;
        boolNextStationShown = true;
        ctrlDigitalInfoPanel.ShowDigitalInfoPanel();
    }

    private void PulseStopMarks()
    {
        // t runs from 0 to 0.6 and back in 1.2 seconds, so the floor mark's alpha swings between
        // 0.5 and 0.26 and the sign's between 0.9 and 0.66.
        var t = PingPong((float)Time.GameSeconds, 0.6f);
        spriteWhereToStop.Color = spriteWhereToStop.Color.WithAlpha(0.5f - 0.4f * t);
        spriteStopSign.Color = spriteStopSign.Color.WithAlpha(0.9f - 0.4f * t);
    }

    private void FadeStopMarks()
    {
        // Starts from whatever alpha the pulse left and drops 0.02 per update, stopping at 0; from
        // 0.5 that takes about 25 updates.
        spriteWhereToStop.Color = Color.White.WithAlpha(MathF.Max(0, spriteWhereToStop.Color.A - 0.02f));
        spriteStopSign.Color = Color.White.WithAlpha(MathF.Max(0, spriteStopSign.Color.A - 0.02f));
    }

    /// <summary>Folds t back and forth between 0 and length.</summary>
    private static float PingPong(float t, float length)
    {
        // For t = 0.9 and length 0.6 the remainder is 0.9, past the turn, so the result is 1.2 -
        // 0.9 = 0.3. Expects t of zero or more.
        var folded = t % (2 * length);
        return folded <= length ? folded : 2 * length - folded;
    }

    /// <summary>
    /// Number 0 means no sign; the null sprite also clears what the previous station showed.
    /// </summary>
    private Sprite? LineSign(int number, Func<int, string> name) =>
        number == 0 ? null : ctrlResources.GetSprite(SpriteCollection.LineSigns, name(number));

    /// <summary>
    /// Turns a channel cell into a fraction, "50" into 0.5, with a point as decimal mark in any
    /// locale. Text that does not parse is reported and gives 0, so the station still appears with
    /// that channel dark.
    /// </summary>
    private float Percent(string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value / 100f;
        Engine.Resources.Report($"{Data.Class_StationColors.File}: station {ctrlSectorFirstPart.stringStationApproachingID} sign colour '{text}' is not a number");
        return 0;
    }
}
