using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Passengers;

/// <summary>The smiley over a passenger who missed the train: it pops up in ten frames and fades after a few seconds.</summary>
public sealed class UnhappySmileyController : Component
{
    /// <summary>Frames to grow to full size and opacity, and to shrink away again.</summary>
    public const int FadeFrames = 10;

    public SpriteRenderer? spriteUnhappySmiley;
    public bool boolHideSmiley;

    // Counted in whole steps of a tenth, so ten frames reach exactly full size.
    private int steps;

    protected override void OnStart()
    {
        steps = 0;
        Apply();
        Invoke(nameof(Dismiss), Dismiss, Engine.System.Random.Range(4f, 6f));
    }

    public void Dismiss() => boolHideSmiley = true;

    protected override void OnUpdate()
    {
        if (!boolHideSmiley)
        {
            if (steps < FadeFrames) steps++;
        }
        else if (steps > 0) steps--;
        else
        {
            Engine.Destroy(Object);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        var f = steps / (float)FadeFrames;
        Transform.LocalScale = new Vector2(f, f);
        if (spriteUnhappySmiley != null) spriteUnhappySmiley.Color = Color.White.WithAlpha(f);
    }
}
