using EcoMetro.Platform;

namespace EcoMetro.Game.Shop;

/// <summary>A press on the video overlay: its close button, or the video itself.</summary>
public sealed class AdsOverlayButton : Component
{
    public AdsSimulatedNetwork? Network { get; set; }
    public bool IsCloseButton { get; set; }

    protected override void OnPointerDown()
    {
        if (Network == null) return;
        if (IsCloseButton) Network.Close();
        else Network.Click();
    }
}
