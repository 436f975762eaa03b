using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Passengers;

/// <summary>
/// One passenger of the pool: waits on the platform counting the wagons that pass, walks to its
/// wagon's door when called (or on to a neighbouring one when full), pays as it boards, parks in its
/// wagon's holding row, steps out at a later station and fades away at the stairs.
/// </summary>
public sealed partial class PassengerController : Component
{
    public const float OutRowY = 8.8f;
    public const float PlatformEdgeY = -1.12f;
    public const float LeaveScreenX = -17f;

    public float fWalkingSpeed = PassengersSettings.fWalkingSpeed;
    public Template? templateUnhappySmiley;
    public int passengerMode;

    private _GameController ctrlGame = null!;
    private _ResourcesController ctrlResources = null!;
    private PeopleController ctrlPeople = null!;
    private VehicleController ctrlVehicle = null!;
    private Body rbMyOwn = null!;
    private Collider colliderMyOwn = null!;
    public Vector2 v2MyOncomingPositionInWagon;
    private SpriteRenderer spriteMyOwn = null!;
    public float fNearestAlarmPositionX;
    public float fAlarmsPositionY;
    public float fVehiclePositionY;
    public float fMyStationLeavingY;
    public readonly int[,] arrayWalkingSprites = { { 1, 7, 8, 1, 5, 6 }, { 1, 5, 6, 1, 7, 8 } };
    public int passengerType;
    public int passengerSprite = 1;
    public int framesToChangeBehavior;
    public int passengerWalkingMode;
    public int interestedInDoors = 1;
    public int switchGoingRightWhenWagonIsFull;
    public int switchRightLegInitialStep;
    public int whatNow;
    public bool boolHaveToFindOtherFreeSpace;
    public bool boolTimerAnimation;
    public bool boolTimerHideToys;

    // One walking sequence runs at a time, so its two waits are reused rather than made at every step.
    private readonly Wait hurryingStep = Wait.Seconds(0.11f);
    private readonly Wait walkingStep = Wait.Seconds(0.15f);

    private RandomSource Random => Engine.System.Random;

    /// <summary>Passengers prepared for the next station stand to the right of this x, ahead of the train.</summary>
    private const float PreparedAboveX = 40f;

    /// <summary>The stretch a waiting passenger is placed on, at random, ahead of the train.</summary>
    public const float WaitingFromX = 46f, WaitingToX = 64f;

    /// <summary>Walking, stepping in or out: what the station noise counts.</summary>
    public bool IsInMotion => passengerMode is 2 or 3 or 4 or 6 or 7 or 8;

    protected override void OnCreate()
    {
        ctrlPeople = Require<PeopleController>(Tags.SceneControllers);
        ctrlGame = Require<_GameController>(Tags.SceneControllers);
        ctrlResources = Require<_ResourcesController>(Tags.ResourcesController);
        ctrlVehicle = Require<VehicleController>(Tags.MyVehicle);
        rbMyOwn = Object.GetComponent<Body>() ?? throw new InvalidOperationException("a passenger needs a body");
        spriteMyOwn = Object.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException("a passenger needs a sprite");
        colliderMyOwn = Object.GetComponent<Collider>() ?? throw new InvalidOperationException("a passenger needs a collider");
        // Off-screen rows touch nothing: their colliders stay out of the overlap pass.
        colliderMyOwn.Enabled = false;
        fVehiclePositionY = ctrlVehicle.Transform.Y;
        passengerType = Random.Range(1, 12);
        SetPose(1);
        switchGoingRightWhenWagonIsFull = Random.Range(0, 2);
        switchRightLegInitialStep = Random.Range(0, 2);
    }

    /// <summary>The top row of the out area goes ahead of the train; the others move up one row.</summary>
    public void PrepareMeForTheNextStation()
    {
        var p = Transform.LocalPosition;
        if (p.Y > 7f) p.Y += 0.4f;
        if (p.Y > 9f)
        {
            p.X = Random.Range(WaitingFromX, WaitingToX);
            p.Y += Random.Range(-0.4f, 0.4f);
            Transform.LocalRotation = Random.Range(-150f, -90f);
            rbMyOwn.Simulated = true;
            colliderMyOwn.Enabled = true;
            Invoke(nameof(SwitchBackToKinematic), SwitchBackToKinematic, 1f);
        }
        Transform.LocalPosition = p;
    }

    public void SwitchBackToKinematic() => rbMyOwn.Simulated = false;

    /// <summary>A prepared passenger steps down onto the platform of the station just placed.</summary>
    public void SendMeToTheStation()
    {
        if (Transform.LocalPosition.X <= PreparedAboveX) return;
        Transform.Y -= 9.2f;
        passengerMode = 1;
    }

    public void StartBoardingToWagon1() => StartBoardingToWagon(1);
    public void StartBoardingToWagon2() => StartBoardingToWagon(2);
    public void StartBoardingToWagon3() => StartBoardingToWagon(3);
    public void StartBoardingToWagon4() => StartBoardingToWagon(4);
    public void StartBoardingToWagon5() => StartBoardingToWagon(5);

    /// <summary>Wagon (1 to 5) has been emptied: a passenger waiting for it walks to its door.</summary>
    public void StartBoardingToWagon(int wagon)
    {
        if (passengerMode != 1 || interestedInDoors != wagon) return;
        var door = DoorPosition(wagon);
        fNearestAlarmPositionX = door.X;
        fAlarmsPositionY = door.Y;
        passengerMode = 2;
    }

    public void MovePeopleInsideWagon1Left() => MovePeopleInsideWagonLeft(1);
    public void MovePeopleInsideWagon2Left() => MovePeopleInsideWagonLeft(2);
    public void MovePeopleInsideWagon3Left() => MovePeopleInsideWagonLeft(3);
    public void MovePeopleInsideWagon4Left() => MovePeopleInsideWagonLeft(4);
    public void MovePeopleInsideWagon5Left() => MovePeopleInsideWagonLeft(5);

    /// <summary>One step of wagon (1 to 5)'s exit queue: its row moves up and the head steps out at the door.</summary>
    public void MovePeopleInsideWagonLeft(int wagon)
    {
        var p = Transform.LocalPosition;
        if (p.Y >= -8f) return;
        var rowY = HoldingRowY(wagon);
        if (p.Y > rowY - 0.1f && p.Y < rowY + 0.1f) p.X -= 0.4f;
        if (p.X < -9.9f)
        {
            p.X = fNearestAlarmPositionX + (ctrlPeople.boolDisembarkingRightSide ? 0.2f : -0.2f);
            p.Y = fVehiclePositionY + 0.4f;
            Transform.LocalRotation = -270f;
            passengerMode = 6;
            rbMyOwn.Simulated = true;
            colliderMyOwn.Enabled = true;
        }
        Transform.LocalPosition = p;
    }

    public static float HoldingRowY(int wagon) => -8.1f - 0.4f * (wagon - 1);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Tags.WagonCollider) PassedWagonJoint();
        else if (other.Tag == Tags.Alarm) ReachedDoor();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (passengerMode is not (7 or 8) || other.Tag != Tags.StationStairs) return;
        var alpha = spriteMyOwn.Color.A - 2f * Time.DeltaTime;
        spriteMyOwn.Color = Color.White.WithAlpha(alpha);
        if (alpha < 0.05f) ResetMeBackToOutMode();
    }

    private void PassedWagonJoint()
    {
        if (ctrlVehicle.vehicleMode <= VehicleModes.StopZoneStanding && passengerMode == 1)
        {
            interestedInDoors++;
            return;
        }
        if (passengerMode != 3) return;
        boolHaveToFindOtherFreeSpace = false;
        if (ctrlPeople.arrayRemainingPassengersToDisembark[interestedInDoors - 1] > 0)
        {
            // Its new wagon is still emptying: it waits to be called with that wagon's boarding call.
            passengerMode = 1;
            StopWalkingAnimation();
            SetPose(1);
        }
        else passengerMode = 2;
    }

    private void ReachedDoor()
    {
        var vehicleMode = ctrlVehicle.vehicleMode;
        if (vehicleMode < VehicleModes.PassengerExchange || vehicleMode > VehicleModes.DoorAlarm || boolHaveToFindOtherFreeSpace) return;
        // A count past the train's ends belongs to no wagon.
        if (interestedInDoors < 1 || interestedInDoors > DrivingSettings.Wagons) return;
        var w = interestedInDoors;
        if (ctrlPeople.arrayPassengersInWagons[w - 1] < ctrlVehicle.wagonCapacity)
        {
            ctrlResources.PlaySound(PassengersSettings.CashSound, PassengersSettings.CashVolume);
            ctrlPeople.CountBoarding(w);
            v2MyOncomingPositionInWagon = new Vector2(ctrlPeople.arrayPassengersInWagons[w - 1] * 0.4f - 10f, HoldingRowY(w));
            passengerMode = 4;
        }
        else
        {
            interestedInDoors = FullWagonSearch.NextWagon(w, ref switchGoingRightWhenWagonIsFull);
            fNearestAlarmPositionX = DoorPosition(interestedInDoors).X;
            fAlarmsPositionY = DoorPosition(1).Y;
            passengerMode = 3;
        }
        boolHaveToFindOtherFreeSpace = true;
    }

    /// <summary>The doors began to close before it got in: a smiley over its head, and it stands.</summary>
    public void DidNotMakeIt()
    {
        var template = templateUnhappySmiley ?? throw new InvalidOperationException("a passenger has no smiley template");
        var p = Transform.Position;
        var smiley = Engine.Instantiate(template, new Vector3(p.X, p.Y + PassengersSettings.SmileyOffsetY, p.Z), Object);
        smiley.Transform.LocalRotation = -Transform.Rotation;
        passengerMode = 1;
        StopWalkingAnimation();
        passengerWalkingMode = 0;
        SetPose(1);
    }

    public void ResetMeBackToOutMode()
    {
        Transform.LocalPosition = new Vector3(ctrlPeople.fEmptyOutPositionX, OutRowY, 0);
        ctrlPeople.fEmptyOutPositionX += 0.4f;
        spriteMyOwn.Color = Color.White;
        interestedInDoors = 1;
        boolHaveToFindOtherFreeSpace = false;
        StopWalkingAnimation();
        passengerMode = 0;
        passengerWalkingMode = 0;
        passengerType = Random.Range(1, 12);
        SetPose(1);
        rbMyOwn.Simulated = false;
        colliderMyOwn.Enabled = false;
    }

    private void SetPose(int pose)
    {
        passengerSprite = pose;
        UpdatePassengerSprite();
    }

    public void UpdatePassengerSprite() => spriteMyOwn.Sprite = ctrlPeople.Sprites.Get(passengerType, passengerSprite);

    private Vector3 DoorPosition(int wagon) =>
        (ctrlVehicle.tsAlarmPositions[wagon - 1] ?? throw new InvalidOperationException($"the train has no door alarm position {wagon}")).Transform.Position;
}
