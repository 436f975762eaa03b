using EcoMetro.Game.Core;
using EcoMetro.Game.Depot.Paintshop;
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

    private PaintshopPaint paint = null!;

    /// <summary>Repaints the preview from the chosen line's paint row.</summary>
    public void UpdateVehiclePaint() => paint.UpdatePreview();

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
}
