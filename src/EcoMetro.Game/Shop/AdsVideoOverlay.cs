/*
 * Shows the simulated video while AdsSimulatedNetwork keeps the time and decides the outcome. The
 * network calls Open, then ShowCountdown each frame, ShowFinished at the end and Close last.
 * Between those calls the overlay only moves its train and follows the camera.
 */
using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Shop;

/// <summary>
/// The simulated network's full-window video: a short looping scene, a countdown to the reward,
/// a progress bar and a close button. It stands where the camera looks while it is open.
/// </summary>
public sealed class AdsVideoOverlay : Component
{
    public const float TrainLoopWidth = 22f;

    public TextLabel textCountdown = null!;
    public SpriteRenderer spriteProgress = null!;
    public SceneObject objTrain = null!;
    public float ProgressWidth;

    private float videoSeconds;
    private float trainStart;

    /// <summary>
    /// Needs objTrain to be set before this runs, and the train still at its starting place.
    /// </summary>
    protected override void OnCreate() => trainStart = objTrain.Transform.LocalX;

    public void Open(string placement, float seconds)
    {
        // The floor keeps ShowCountdown from dividing by zero for a video of no length.
        videoSeconds = Math.Max(seconds, 0.01f);
        objTrain.Transform.LocalX = trainStart;
        Object.SetActive(true);
        ShowCountdown(seconds);
        Engine.Log.Debug($"ad video playing ({placement})");
    }

    public void Close() => Object.SetActive(false);

    public void ShowCountdown(float secondsLeft)
    {
        // Rounds up, so the text reaches 0 only when no time is left.
        var left = Math.Max(0, (int)MathF.Ceiling(secondsLeft));
        textCountdown.Text = "Reward in " + left + " s";
        var done = 1 - Math.Clamp(secondsLeft / videoSeconds, 0, 1);
        spriteProgress.Size = new Vector2(ProgressWidth * done, spriteProgress.Size?.Y ?? 0.14f);
        // The sprite grows from its centre, so it shifts by half its width to keep the left end
        // still. With 6 of 8 seconds left and a width of 15.6, it is 3.9 wide at -5.85, starting
        // at -7.8.
        spriteProgress.Transform.LocalX = -ProgressWidth / 2 + ProgressWidth * done / 2;
    }

    public void ShowFinished()
    {
        textCountdown.Text = "Reward granted - close the video";
        spriteProgress.Size = new Vector2(ProgressWidth, spriteProgress.Size?.Y ?? 0.14f);
        spriteProgress.Transform.LocalX = 0;
    }

    protected override void OnUpdate()
    {
        var t = objTrain.Transform;
        t.LocalX += 4f * Time.UnscaledDeltaTime;
        // At 4 units a second a loop of 22 takes 5.5 seconds.
        if (t.LocalX > trainStart + TrainLoopWidth) t.LocalX = trainStart;
    }

    protected override void OnLateUpdate()
    {
        var camera = Engine.MainCamera;
        if (camera == null) return;
        var p = camera.Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, 0);
    }
}
