using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// Keeps the plate under a label readable whatever colour the label is given: every frame the
/// plate takes its light or its dark colour, whichever contrasts more with the label. A plate that
/// follows another sprite's tint (<see cref="TintFollower"/>) gets the colour as its base.
/// </summary>
public sealed class ContrastPlate : Component
{
    public TextLabel? Label { get; set; }
    public Color Light { get; set; } = Color.FromBytes(214, 222, 232);
    public Color Dark { get; set; } = Color.FromBytes(30, 40, 56);

    private SpriteRenderer? plate;
    private TintFollower? follower;

    protected override void OnCreate()
    {
        plate = Object.GetComponent<SpriteRenderer>();
        follower = Object.GetComponent<TintFollower>();
        Apply();
    }

    protected override void OnLateUpdate() => Apply();

    /// <summary>The plate colour that reads best under a text colour.</summary>
    public Color For(Color text) => Contrast.Ratio(text, Light) >= Contrast.Ratio(text, Dark) ? Light : Dark;

    private void Apply()
    {
        if (Label == null || plate == null) return;
        var chosen = For(Label.Color);
        if (follower != null) follower.BaseColor = chosen;
        else plate.Color = chosen with { A = plate.Color.A };
    }
}
