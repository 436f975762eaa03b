using EcoMetro.Platform;

namespace EcoMetro.Game.Passengers;

/// <summary>How a passenger moves itself: straight steps that never overshoot, and turns of bounded angle.</summary>
public static class PassengerMotion
{
    /// <summary>Moves a root object towards the target by at most the step.</summary>
    public static void WalkTo(Transform t, float targetX, float targetY, float step)
    {
        var p = t.LocalPosition;
        var dx = targetX - p.X;
        var dy = targetY - p.Y;
        var distance = MathF.Sqrt(dx * dx + dy * dy);
        if (distance <= step)
        {
            p.X = targetX;
            p.Y = targetY;
        }
        else
        {
            p.X += dx / distance * step;
            p.Y += dy / distance * step;
        }
        t.LocalPosition = p;
    }

    /// <summary>Turns the heading towards the direction of the target by at most the given degrees.</summary>
    public static void TurnTowards(Transform t, float targetX, float targetY, float maxDegrees)
    {
        var p = t.LocalPosition;
        var dx = targetX - p.X;
        var dy = targetY - p.Y;
        if (dx == 0 && dy == 0) return;
        var wanted = MathF.Atan2(dy, dx) * 180f / MathF.PI;
        var delta = DeltaAngle(t.LocalRotation, wanted);
        t.LocalRotation += Math.Clamp(delta, -maxDegrees, maxDegrees);
    }

    /// <summary>The shortest signed turn from one heading to another, -180 to 180 degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    /// <summary>The world moves past the standing train: everything on the platform shifts left.</summary>
    public static void Scroll(Transform t, float worldSpeed, float deltaTime)
    {
        var p = t.LocalPosition;
        p.X -= worldSpeed * deltaTime;
        t.LocalPosition = p;
    }
}
