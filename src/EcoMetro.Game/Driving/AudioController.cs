/*
 * Sets the volume and pitch of the driving loops anew on every update. OnUpdate first deals with
 * the pause, then copies speed and held buttons into the public fields, and the Mix methods work
 * from those copies, so the copying has to come first. Running noise follows the speed directly,
 * while traction, start-up and station sounds creep by fVolumeChange per update. The traction loop
 * is shared between MixStartUp and OnUpdate, which together decide whether it rises or fades.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Passengers;
using EcoMetro.Platform;

namespace EcoMetro.Game.Driving;

/// <summary>
/// Mixes the continuous driving sounds from the speed, the forward and brake requests and the
/// station stop, and holds them all while the game is paused.
/// </summary>
public sealed class AudioController : Component
{
    public SoundSource asrcAcceleration = null!, asrcAcceleration2 = null!, asrcBrakeRelease = null!;
    public SoundSource asrcInteriorTunnel = null!, asrcOppositeTrain = null!, asrcRails = null!;
    public SoundSource asrcScreechingRails = null!, asrcStationNoise = null!, asrcTalkingPeople = null!;

    /// <summary>
    /// Volume step per update, not per second: a rise from 0 to 0.5 takes about 50 updates.
    /// </summary>
    public const float fVolumeChange = 0.01f;
    public int totalPassengersInWagons;
    public int vehicleSpeed;
    public bool boolButtonForwardTouched, boolButtonBrakeTouched;

    private _GameController ctrlGame = null!;
    private PeopleController ctrlPeople = null!;
    private VehicleController ctrlVehicle = null!;

    private SoundSource[] sources = [];

    protected override void OnCreate()
    {
        ctrlGame = Require<_GameController>(Tags.SceneControllers);
        ctrlPeople = Require<PeopleController>(Tags.SceneControllers);
        ctrlVehicle = Require<VehicleController>(Tags.MyVehicle);
        // Collected from the public fields, so these have to be assigned before OnCreate runs. The
        // opposite train's source is listed so that it pauses with the rest, though its volume is
        // not mixed here.
        sources = [asrcAcceleration, asrcAcceleration2, asrcBrakeRelease, asrcInteriorTunnel, asrcOppositeTrain,
            asrcRails, asrcScreechingRails, asrcStationNoise, asrcTalkingPeople];
    }

    /// <summary>The running loops start silent with the scene; the start-up sounds wait for the first step.</summary>
    protected override void OnStart()
    {
        foreach (var s in new[] { asrcAcceleration, asrcInteriorTunnel, asrcRails, asrcScreechingRails, asrcStationNoise, asrcTalkingPeople })
            s.Play();
    }

    protected override void OnUpdate()
    {
        // A time scale noticeably below 1 counts as paused. The early return also freezes the
        // volumes, so the mix goes on where it stopped.
        if (Time.TimeScale <= 0.99f)
        {
            foreach (var s in sources) s.Pause();
            return;
        }
        // Runs on every unpaused update, so no flag has to mark the end of a pause.
        foreach (var s in sources)
            if (!s.IsPlaying) s.Resume();

        vehicleSpeed = ctrlVehicle.vehicleSpeed;
        boolButtonForwardTouched = ctrlGame.boolKeyboardForwardTouched || ctrlGame.boolMouseForwardTouched;
        boolButtonBrakeTouched = ctrlGame.boolKeyboardBrakeTouched || ctrlGame.boolMouseBrakeTouched;
        MixRunningNoise();
        MixStartUp();
        // Braking lifts the traction loop to about 0.15, a little above the 0.1 that driving
        // forward gives it in MixStartUp.
        if (boolButtonBrakeTouched && vehicleSpeed > 0 && asrcAcceleration.Volume < 0.15f) asrcAcceleration.Volume += fVolumeChange;
        if ((!boolButtonForwardTouched && !boolButtonBrakeTouched) || vehicleSpeed == 0) asrcAcceleration.Volume -= fVolumeChange;
        MixStation();
    }

    private void MixRunningNoise()
    {
        float v = vehicleSpeed;
        // Standing needs its own case, because the formula below would leave a volume of 0.4 at
        // speed 0.
        if (vehicleSpeed == 0)
        {
            asrcInteriorTunnel.Volume = asrcRails.Volume = asrcScreechingRails.Volume = 0;
            return;
        }
        // The float copy keeps the divisions from dropping fractions. At speed 20 the tunnel and
        // rails get volume 0.9 and pitch about 0.49, and the screeching gets 0.05.
        asrcInteriorTunnel.Volume = asrcRails.Volume = v / 40 + 0.4f;
        asrcScreechingRails.Volume = v / 400;
        asrcInteriorTunnel.Pitch = asrcRails.Pitch = v / 85 + 0.25f;
    }

    private void MixStartUp()
    {
        // The brake wins when both are held, so the start-up sounds fade then too.
        if (!boolButtonForwardTouched || boolButtonBrakeTouched)
        {
            FadeOutAndStop(asrcAcceleration2);
            FadeOutAndStop(asrcBrakeRelease);
            return;
        }
        // The start-up sounds begin and rise only at speed 1. Above that they keep the volume they
        // reached until forward is released or the brake is pressed.
        if (vehicleSpeed == 1)
        {
            if (!asrcAcceleration2.IsPlaying) asrcAcceleration2.Play();
            if (!asrcBrakeRelease.IsPlaying) asrcBrakeRelease.Play();
            if (asrcAcceleration2.Volume < 0.5f) asrcAcceleration2.Volume += fVolumeChange;
            if (asrcBrakeRelease.Volume < 0.2f) asrcBrakeRelease.Volume += fVolumeChange;
        }
        if (vehicleSpeed > 0 && asrcAcceleration.Volume < 0.1f) asrcAcceleration.Volume += fVolumeChange;
    }

    private static void FadeOutAndStop(SoundSource source)
    {
        source.Volume -= fVolumeChange;
        if (source.Volume <= 0.02f) source.Stop();
    }

    private void MixStation()
    {
        // Covers the whole door and passenger stop, relying on the numeric order of the modes.
        // Forty people in motion give a station noise of 0.34. Outside these modes the station
        // noise fades, while the talking keeps its last volume because the passenger sum is
        // refreshed only here.
        if (ctrlVehicle.vehicleMode is >= VehicleModes.DoorsOpening and <= VehicleModes.DoorAlarm)
        {
            asrcStationNoise.Volume = ctrlPeople.counterPeopleInMotion * 0.0085f;
            totalPassengersInWagons = ctrlPeople.arrayPassengersInWagons.Sum();
            asrcTalkingPeople.Volume = totalPassengersInWagons * 0.0085f;
            return;
        }
        asrcStationNoise.Volume -= fVolumeChange;
    }
}
