namespace EcoMetro.Game.Track;

/// <summary>A following tile of the ring: it scrolls and takes the leading tile's look when it jumps back.</summary>
public sealed class SectorOtherPartsController : SectorTileController
{
    public SectorFirstPartController ctrlSectorFirstPart = null!;

    protected override void OnJumpedBack() => CopySprites();

    /// <summary>Copies the leading tile's nine sprites, and the colours and sorting orders of its middle layers.</summary>
    public void CopySprites()
    {
        var from = ctrlSectorFirstPart.Layers;
        var to = Layers;
        for (var i = 0; i < to.Length; i++) to[i].Sprite = from[i].Sprite;
        var fromMiddle = ctrlSectorFirstPart.MiddleLayers;
        var toMiddle = MiddleLayers;
        for (var i = 0; i < toMiddle.Length; i++)
        {
            toMiddle[i].Color = fromMiddle[i].Color;
            toMiddle[i].SortingOrder = fromMiddle[i].SortingOrder;
        }
    }
}
