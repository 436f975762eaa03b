using System.Globalization;
using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Records;
using EcoMetro.Game.Settings;
using EcoMetro.Game.Track;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.StopGuide;

/// <summary>
/// The cab's stop guide: while a station's stop window lies ahead it shows how far its start and
/// its end are and lights BRAKE when braking at the train's own rate must begin to stand inside;
/// once the train stands, whether it stands inside. It reads the window the stop rule decides by
/// and hides when the player's setting turns it off, and while a record run replays (nobody drives;
/// its REPLAY mark stands here). Laid out by <see cref="StopGuideLayout"/>.
/// </summary>
public sealed class StopGuideController : Component
{
    public SceneObject objPlate = null!;
    public SpriteRenderer spriteLamp = null!;
    public TextLabel textLamp = null!, textStart = null!, textEnd = null!;

    private _GameController ctrlGame = null!;
    private VehicleController ctrlVehicle = null!;
    private PlayerSettings settings = null!;
    private StopWindow? window;
    private bool replay;
    private (StopGuideReading, bool, int, int) shown = (StopGuideReading.Hidden, false, -1, -1);

    /// <summary>What the guide shows this frame.</summary>
    public StopGuideReading Reading { get; private set; }

    /// <summary>The BRAKE lamp is lit.</summary>
    public bool BrakeCue { get; private set; }

    protected override void OnCreate()
    {
        ctrlGame = Require<_GameController>(Tags.SceneControllers);
        ctrlVehicle = Require<VehicleController>(Tags.MyVehicle);
        settings = PlayerSettings.Of(Engine);
    }

    protected override void OnStart()
    {
        window = new StopWindow(Engine);
        replay = RecordRuns.Of(Engine).Watching != null;
    }

    // After every mover has moved: the distances of the frame the player sees.
    protected override void OnLateUpdate()
    {
        var (start, end) = (0f, 0f);
        Reading = StopGuideReading.Hidden;
        BrakeCue = false;
        if (settings.StopGuide && !replay && !ctrlGame.boolGameoverGameplayBlocked && window is { Pending: true } w && w.ToEnd is { } toEnd)
        {
            (start, end) = (w.ToStart, toEnd);
            var speed = ctrlVehicle.vehicleSpeed;
            Reading = w.StandingInside ? StopGuideReading.Inside
                : speed == 0 && start > 0 ? StopGuideReading.Short
                : StopGuideReading.Ahead;
            var (increase, decrease) = ctrlGame.SpeedStepWaits;
            var train = new StopGuideCue.Train(speed, ctrlVehicle.maxSpeed, decrease, increase, ctrlVehicle.fSpeedDivisor,
                ctrlVehicle.IsInvoking(nameof(VehicleController.IncreaseSpeed)));
            BrakeCue = Reading == StopGuideReading.Ahead && StopGuideCue.BrakeNow(train, start, end);
        }
        Show(Reading, BrakeCue, Whole(start), Whole(end));
    }

    private static int Whole(float units) => (int)MathF.Ceiling(MathF.Max(0, units));

    private void Show(StopGuideReading reading, bool cue, int start, int end)
    {
        if (shown == (reading, cue, start, end)) return;
        shown = (reading, cue, start, end);
        objPlate.SetActive(reading != StopGuideReading.Hidden);
        if (reading == StopGuideReading.Hidden) return;
        var (lamp, lampText, word) = reading switch
        {
            StopGuideReading.Inside => (StopGuideLayout.LampInside, UiPalette.NavyText, "INSIDE"),
            StopGuideReading.Short => (StopGuideLayout.LampShort, UiPalette.NavyText, "SHORT"),
            _ when cue => (StopGuideLayout.LampBrake, Color.White, "BRAKE"),
            _ => (StopGuideLayout.LampOff, UiPalette.OnDarkMuted, "BRAKE"),
        };
        spriteLamp.Color = lamp;
        textLamp.Color = lampText;
        textLamp.Text = word;
        switch (reading)
        {
            case StopGuideReading.Inside:
                textStart.Text = "STANDING IN";
                textEnd.Text = "OPEN DOORS";
                break;
            case StopGuideReading.Short:
                textStart.Text = "DRIVE ON " + Number(start);
                textEnd.Text = "END " + Number(end);
                break;
            default:
                textStart.Text = start > 0 ? "START " + Number(start) : "IN WINDOW";
                textEnd.Text = "END " + Number(end);
                break;
        }
    }

    private static string Number(int units) => units.ToString(CultureInfo.InvariantCulture);
}
