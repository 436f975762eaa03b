using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>The per-frame fades and slides of the panels: fixed steps, unaffected by the time scale.</summary>
internal static class PanelsAnimation
{
    public const float FadeStep = 0.1f;
    public const float SlideStep = 0.2f;
    public const float SettleAbove = 0.56f;

    /// <summary>An opacity moved by a step, kept within 0 and 1.</summary>
    public static float Step(float alpha, float step) => Math.Clamp(alpha + step, 0f, 1f);

    public static void SlideDown(SceneObject obj, float z)
    {
        var p = obj.Transform.LocalPosition;
        obj.Transform.LocalPosition = p with { Y = p.Y - SlideStep, Z = z };
    }
}
