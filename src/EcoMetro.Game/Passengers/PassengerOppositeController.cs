using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Passengers;

/// <summary>
/// A passenger on the opposite platform, waiting for the opposite train: it never boards ours,
/// it only comes down with a station, moves with it and goes back above the scene once past.
/// </summary>
public sealed class PassengerOppositeController : Component
{
    public const float LeaveScreenX = -11f;

    private _ResourcesController ctrlResources = null!;
    private VehicleController ctrlVehicle = null!;
    private PeopleController ctrlPeople = null!;
    private Body rbOppositePassenger = null!;
    private SpriteRenderer spriteMyOwn = null!;
    public int passengerSprite = 1;
    public int passengerType = 1;
    public bool boolAlreadyOnStation;

    protected override void OnCreate()
    {
        ctrlResources = Require<_ResourcesController>(Tags.ResourcesController);
        ctrlVehicle = Require<VehicleController>(Tags.MyVehicle);
        ctrlPeople = Require<PeopleController>(Tags.SceneControllers);
        rbOppositePassenger = Object.GetComponent<Body>() ?? throw new InvalidOperationException("an opposite passenger needs a body");
        spriteMyOwn = Object.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException("an opposite passenger needs a sprite");
        // Hidden until the boarding controller lets it onto the platform.
        Object.SetActive(false);
    }

    protected override void OnEnable() => PrepareMeForTheNextStation();

    /// <summary>A new look and pose, out of view above the scene, ready to come down with the next station.</summary>
    public void PrepareMeForTheNextStation()
    {
        var random = Engine.System.Random;
        boolAlreadyOnStation = false;
        passengerType = random.Range(1, 12);
        passengerSprite = random.Range(1, 5);
        spriteMyOwn.Sprite = ctrlPeople.Sprites.Get(passengerType, passengerSprite);
        Transform.LocalPosition = new System.Numerics.Vector3(random.Range(30f, 55f), 10.5f + random.Range(-0.3f, 0.3f), 0);
        Transform.LocalRotation = random.Range(0f, 90f);
        rbOppositePassenger.Simulated = true;
        Invoke(nameof(SwitchBackToKinematic), SwitchBackToKinematic, 1f);
    }

    public void SwitchBackToKinematic() => rbOppositePassenger.Simulated = false;

    /// <summary>Down onto the opposite platform; one already there goes further down, out of view.</summary>
    public void SendMeToTheStation()
    {
        Transform.Y -= 9.2f;
        boolAlreadyOnStation = true;
    }

    protected override void OnUpdate()
    {
        if (ctrlVehicle.vehicleSpeed > 0 && boolAlreadyOnStation)
            PassengerMotion.Scroll(Transform, ctrlVehicle.fRealMovementSpeed, Time.DeltaTime);
        if (ctrlVehicle.vehicleMode >= VehicleModes.PassengerExchange) rbOppositePassenger.Simulated = true;
        if (Transform.LocalPosition.X < LeaveScreenX) PrepareMeForTheNextStation();
    }
}
