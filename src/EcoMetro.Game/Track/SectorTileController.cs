using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>
/// One tile of the track ring with its nine layers, top to bottom. It scrolls with the world and
/// jumps to the ring's right end when it leaves the view on the left.
/// </summary>
public abstract class SectorTileController : Component
{
    public SpriteRenderer spriteUpperLandscape = null!;
    public SpriteRenderer spriteUpperWall = null!;
    public SpriteRenderer spriteUpperRails = null!;
    public SpriteRenderer spriteUpperStationStrip = null!;
    public SpriteRenderer spriteCenter = null!;
    public SpriteRenderer spriteLowerStationStrip = null!;
    public SpriteRenderer spriteLowerRails = null!;
    public SpriteRenderer spriteLowerWall = null!;
    public SpriteRenderer spriteLowerLandscape = null!;

    protected VehicleController ctrlVehicle = null!;

    /// <summary>All nine layers, top to bottom.</summary>
    public SpriteRenderer[] Layers =>
    [
        spriteUpperLandscape, spriteUpperWall, spriteUpperRails, spriteUpperStationStrip, spriteCenter,
        spriteLowerStationStrip, spriteLowerRails, spriteLowerWall, spriteLowerLandscape,
    ];

    /// <summary>The walls, the station strips and the centre: the layers a station look tints.</summary>
    public SpriteRenderer[] MiddleLayers =>
        [spriteUpperWall, spriteUpperStationStrip, spriteCenter, spriteLowerStationStrip, spriteLowerWall];

    protected override void OnCreate() => ctrlVehicle = Require<VehicleController>(Tags.MyVehicle);

    protected override void OnUpdate()
    {
        var x = Transform.Position.X;
        if (ctrlVehicle.vehicleSpeed > 0) x -= ctrlVehicle.fRealMovementSpeed * Time.DeltaTime;
        Transform.Position = new System.Numerics.Vector3(x, 0, 0);
        if (x >= TrackSettings.JumpBelowX) return;
        // Adding the ring's length keeps the spacing to the neighbours exact.
        Transform.Position = new System.Numerics.Vector3(x + TrackSettings.RingLength, 0, 0);
        OnJumpedBack();
    }

    /// <summary>The tile has just moved to the ring's right end.</summary>
    protected abstract void OnJumpedBack();
}
