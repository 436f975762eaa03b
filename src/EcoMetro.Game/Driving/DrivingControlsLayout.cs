/*
 * Builds the driving HUD once, when GameSceneBuilder sets up the scene. Build hangs each control
 * on the camera and stores the parts that change during a run in fields of the game or vehicle
 * controller, so it needs both controllers to exist first. The drive buttons come before their
 * touch areas, captions and key hints, which are all made from the finished button. The private
 * builders then add one group each, and their positions are local to the camera or to the parent
 * plate. BuildHelpKeyHint is called separately, once the signals have made their help button.
 */
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Driving.DrivingSettings;

namespace EcoMetro.Game.Driving;

/// <summary>
/// The controls on the camera: brake at the lower left, forward at the lower right, the doors
/// button (off screen until offered), pause, the key hints, the speed display, the stamina bar,
/// the coin balance and the out-of-stamina and new-record labels.
/// </summary>
public static class DrivingControlsLayout
{
    /// <summary>
    /// Drawn size of the brake and forward icons only; the area that takes the press is set in
    /// CoverHalfOfTheView.
    /// </summary>
    private static readonly Vector2 DrivingButtonSize = new(2.1f, 2.1f);
    private static readonly Vector2 KeySize = new(0.6f, 0.6f);
    /// <summary>
    /// Shared by both drive buttons and, 0.45 lower, the speed display, so the bottom row moves
    /// together.
    /// </summary>
    private const float ButtonsY = -4.35f;
    /// <summary>
    /// Shared by the pause button, stamina bar and coin balance, which keeps the top row in line.
    /// </summary>
    private const float TopBarY = 5.22f;

    /// <summary>Taller than the view on any screen shape the letterbox allows.</summary>
    private const float ViewHeight = 16f;

    public static void Build(Engine engine, SceneObject camera, _GameController game, VehicleController vehicle)
    {
        var brake = ButtonFactory.Create(engine, camera, "ButtonBrake", new Vector3(-8.75f, ButtonsY, 0), DrivingButtonSize,
            DrivingEvents.BrakingDown, DrivingEvents.BrakingUp, sprite: _ResourcesController.LoadSeparate(engine, ContentNames.Separate.ButtonBrake), sortingOrder: DrivingSorting.Controls);
        var forward = ButtonFactory.Create(engine, camera, "ButtonForward", new Vector3(8.75f, ButtonsY, 0), DrivingButtonSize,
            DrivingEvents.GoForwardDown, DrivingEvents.GoForwardUp, sprite: _ResourcesController.LoadSeparate(engine, ContentNames.Separate.ButtonForward), sortingOrder: DrivingSorting.Controls);
        // The controller gets both the object and its renderer, so it can move or hide the button
        // and tint it without searching the scene.
        game.objButtonBrake = brake.Object;
        game.spriteButtonBrake = brake.Object.GetComponent<SpriteRenderer>();
        game.objButtonForward = forward.Object;
        game.spriteButtonForward = forward.Object.GetComponent<SpriteRenderer>();

        // The side is -1 for left and +1 for right, and must match the half the icon stands in.
        CoverHalfOfTheView(brake, -1);
        CoverHalfOfTheView(forward, +1);
        Caption(engine, brake, "BRAKE");
        Caption(engine, forward, "DRIVE");

        // The hints sit on their buttons, so they leave with them when a run ends.
        game.spriteKeyA = DrivingArt.Sprite(engine, brake.Object, "KeyA", new Vector3(1.5f, -0.75f, 0), ContentNames.Separate.KeyA, KeySize, DrivingSorting.ControlsText);
        game.objSpriteKeyA = game.spriteKeyA.Object;
        KeyHint.On(game.spriteKeyA, GameActions.Brake, Key.A);
        // Mirrors the A hint: D sits 1.5 to the left of its button and A 1.5 to the right, so both
        // lie on the side toward the middle of the view.
        game.spriteKeyD = DrivingArt.Sprite(engine, forward.Object, "KeyD", new Vector3(-1.5f, -0.75f, 0), ContentNames.Separate.KeyD, KeySize, DrivingSorting.ControlsText);
        game.objSpriteKeyD = game.spriteKeyD.Object;
        KeyHint.On(game.spriteKeyD, GameActions.Forward, Key.D);

        BuildDoorsButton(engine, camera, game);
        BuildPauseButton(engine, camera, game);
        BuildStaminaBar(engine, camera, game);
        BuildSpeedDisplay(engine, camera, vehicle);
        BuildCurrency(engine, camera);

        // The x repeats frameX in BuildStaminaBar, which centres the notice under the bar; move
        // both together.
        game.objCanvasOutOfStamina = Notice(engine, camera, "CanvasOutOfStamina", new Vector3(-2.73f, 4.35f, 0), ContentNames.Separate.LabelOutOfStamina, "OUT OF STAMINA");
        game.objCanvasNewRecord = Notice(engine, camera, "CanvasNewRecord", new Vector3(0, 1.3f, 0), ContentNames.Separate.LabelNewRecord, "FURTHEST STATION SO FAR");
    }

    /// <summary>The H hint beside the signals' help button; it slides and hides with the button's panel.</summary>
    public static void BuildHelpKeyHint(Engine engine, SceneObject helpButton)
    {
        // The parent is the signals' own button, so this can run only after SignalsSceneBuilder
        // has returned it.
        var key = UiFactory.Sprite(engine, helpButton, "KeyH", new Vector3(-0.95f, -0.35f, 0), new Vector2(0.55f, 0.55f), Color.White,
            DrivingSorting.Labels);
        KeyHint.On(key, GameActions.Help);
    }

    /// <summary>
    /// The player holds anywhere on a half of the view, as the first-run texts say; the icon only
    /// shows which half. Buttons drawn above (pause, doors, help) still take their own presses.
    /// </summary>
    private static void CoverHalfOfTheView(_ButtonController button, int side)
    {
        // The button must already carry a BoxCollider; the one it has is resized, so the icon
        // keeps its size while the press area grows.
        var collider = button.Object.GetComponent<BoxCollider>()!;
        var half = new Vector2(_CameraController.PlayFieldWidth / 2, ViewHeight);
        collider.Size = half;
        var at = button.Transform.LocalPosition;
        // The offset is measured from the button, so its position is subtracted to put the area's
        // centre at a quarter of the field from the middle. With a field 20 wide, the brake at
        // (-8.75, -4.35) gets the offset (-5 + 8.75, 4.35) = (3.75, 4.35), and its area runs from
        // x -10 to 0. The halves must meet at the middle because DrivingInput chooses forward or
        // brake by the pointer's side of the screen centre.
        collider.Offset = new Vector2(side * half.X / 2 - at.X, -at.Y);
    }

    /// <summary>A word under the icon, fading and tinting with its button.</summary>
    private static void Caption(Engine engine, _ButtonController button, string text)
    {
        var caption = UiFactory.Text(engine, button.Object, "Caption", new Vector3(0, -0.68f, -0.01f), text, 18, Color.FromBytes(70, 80, 95),
            DrivingSorting.ControlsText);
        // The caption copies its tint from the button's renderer, so code that fades the button
        // need not know about the caption.
        caption.Object.AddComponent<TintFollower>().Source = button.Object.GetComponent<SpriteRenderer>();
    }

    private static void BuildDoorsButton(Engine engine, SceneObject camera, _GameController game)
    {
        // Starts hidden in two ways, beyond the left edge at DoorsButtonHiddenX and with zero
        // alpha, so offering it takes both a move and a fade.
        var doors = ButtonFactory.Create(engine, camera, "ButtonDoors", new Vector3(DoorsButtonHiddenX, -0.55f, -1), new Vector2(2.2f, 1.5f),
            DrivingEvents.Doors, sprite: _ResourcesController.LoadSeparate(engine, ContentNames.Separate.DoorsOpen), color: Color.White.WithAlpha(0), sortingOrder: DrivingSorting.Controls);
        game.objButtonDoors = doors.Object;
        game.spriteButtonDoors = doors.Object.GetComponent<SpriteRenderer>();
        // Between the door leaves painted at the plate's two ends.
        game.textButtonDoors = UiFactory.Text(engine, doors.Object, "TextDoors", new Vector3(0, 0, -0.01f), "OPEN\nDOORS", 24,
            Color.Black.WithAlpha(0), DrivingSorting.ControlsText).Boxed(new Vector2(1.4f, 1.2f));
        game.spriteKeyE = DrivingArt.Sprite(engine, doors.Object, "KeyE", new Vector3(1.2f, -0.7f, 0), ContentNames.Separate.KeyE, KeySize, DrivingSorting.ControlsText);
        // Transparent from the start like the plate and the text; each of the three is handed to
        // the controller, as each has its own colour.
        game.spriteKeyE.Color = Color.White.WithAlpha(0);
        game.objSpriteKeyE = game.spriteKeyE.Object;
        KeyHint.On(game.spriteKeyE, GameActions.Doors, Key.E);
    }

    private static void BuildPauseButton(Engine engine, SceneObject camera, _GameController game)
    {
        var pause = ButtonFactory.Create(engine, camera, "ButtonPause", new Vector3(PauseButtonX, TopBarY - 0.05f, 0), new Vector2(0.9f, 0.95f),
            DrivingEvents.PauseMenu, sprite: _ResourcesController.LoadSeparate(engine, ContentNames.Separate.ButtonPause), sortingOrder: DrivingSorting.Controls);
        game.objButtonPause = pause.Object;
        // Rides with the button, so it slides out and hides with it.
        HudBacking.Behind(engine, pause.Object, "PauseBacking", new Vector3(0.38f, 0, 0.01f), new Vector2(2.0f, 1.1f), DrivingSorting.Controls - 1);
        // Esc is a child of the pause button too, standing over the backing that reaches out to
        // the button's right.
        var esc = DrivingArt.Sprite(engine, pause.Object, "KeyEsc", new Vector3(0.85f, 0, 0), ContentNames.Separate.KeyEsc, new Vector2(0.62f, 0.4f), DrivingSorting.ControlsText);
        KeyHint.On(esc, GameActions.Back, Key.Escape);
    }

    private static void BuildStaminaBar(Engine engine, SceneObject camera, _GameController game)
    {
        // Middle of the 7-wide frame, which therefore spans x -6.23 to 0.77; the icon and backing
        // are placed from it, but the fill is not.
        const float frameX = -2.73f;
        HudBacking.Behind(engine, camera, "StaminaBacking", new Vector3(frameX - 0.3f, TopBarY, 0.01f), new Vector2(8.3f, 0.8f), DrivingSorting.Controls - 1);
        DrivingArt.Sprite(engine, camera, "StaminaIcon", new Vector3(frameX - 3.85f, TopBarY, 0), ContentNames.Separate.StaminaIcon, new Vector2(0.5f, 0.5f), DrivingSorting.Controls + 1);
        DrivingArt.Sprite(engine, camera, "StaminaFrame", new Vector3(frameX, TopBarY, 0), ContentNames.Separate.StaminaFrame, new Vector2(7f, 0.5f), DrivingSorting.Controls);
        // The fill is scaled about its middle, so its x and its scale have to change together. At
        // level 0 it is 6.66 * 0.389 = 2.59 long and centred at -4.77, which puts its left end
        // near -6.06, just inside the frame. RunClock keeps that end in place when it lengthens or
        // shrinks the bar.
        var fill = DrivingArt.Sprite(engine, camera, "StaminaBar", new Vector3(StaminaBarXAtLevel0, TopBarY, 10), ContentNames.Separate.StaminaFill,
            new Vector2(StaminaBarWidth, 0.28f), DrivingSorting.Controls + 1);
        fill.Color = Color.FromBytes(120, 220, 90);
        fill.Transform.LocalScale = new Vector2(StaminaScaleAtLevel0, 1);
        game.tStaminaBar = fill.Object;
    }

    private static void BuildSpeedDisplay(Engine engine, SceneObject camera, VehicleController vehicle)
    {
        // Only the number is given to the vehicle, since the plate itself does not change; the
        // text is its child and moves with it.
        var display = DrivingArt.Sprite(engine, camera, "SpeedDisplay", new Vector3(5.1f, ButtonsY - 0.45f, 0), ContentNames.Separate.SpeedDisplay, new Vector2(1.7f, 1f),
            DrivingSorting.Controls);
        vehicle.textVehicleSpeed = UiFactory.Text(engine, display.Object, "TextVehicleSpeed", new Vector3(0, 0.05f, -0.01f), "00", 44, Color.White,
            DrivingSorting.ControlsText);
    }

    private static void BuildCurrency(Engine engine, SceneObject camera)
    {
        // Wide enough for a seven-figure balance beside the coin.
        var pill = HudBacking.Behind(engine, camera, "CurrencyBadge", new Vector3(7.75f, TopBarY, 0), new Vector2(3.8f, 0.7f), DrivingSorting.Controls);
        UiFactory.Sprite(engine, pill.Object, "Coin", new Vector3(-1.55f, 0, 0), new Vector2(0.5f, 0.5f), Color.White, DrivingSorting.ControlsText)
            .Sprite = engine.Resources.Sprite(UiArt.CoinPath);
        var label = UiFactory.Text(engine, pill.Object, "CurrencyText", new Vector3(1.7f, 0, 0), "0", 28, Color.White, DrivingSorting.ControlsText,
            TextAlignment.Right).Boxed(new Vector2(2.8f, 0.6f));
        // This label is found by its tag, where the other changing texts here are kept in
        // controller fields, so removing the tag would cut it off from its updates.
        label.Object.Tag = Tags.CurrencyText;
    }

    private static SceneObject Notice(Engine engine, SceneObject camera, string name, Vector3 local, string art, string text)
    {
        // The plate grows with its text, so a long notice never spills over it.
        var width = MathF.Max(4.4f, engine.MeasureText(text, 26 * TextLabel.DefaultCharacterSize) + 0.9f);
        var back = DrivingArt.Sprite(engine, camera, name, local, art, new Vector2(width, 0.88f), DrivingSorting.Labels);
        UiFactory.Text(engine, back.Object, "Text", new Vector3(0, 0, -0.01f), text, 26, Color.White, DrivingSorting.Labels + 1);
        // Notices start hidden; the returned object is what the caller switches on, and the text
        // goes with it as a child.
        back.Object.SetActive(false);
        return back.Object;
    }
}
