using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// Turns a sprite with a collider into a button: a press sends its press event, a release its
/// release event, each with the button's id, to the panels (panel buttons, presses only) or to the
/// controller of the current scene. While held, the button looks pressed (darker and slightly smaller).
/// </summary>
public sealed class _ButtonController : Component
{
    /// <summary>The bare prefixes: no event.</summary>
    public const string NoPressEvent = "OnMouseDown_", NoReleaseEvent = "OnMouseUp_";

    private const float PressedShade = 0.78f, PressedScale = 0.95f;

    public string stringOnMouseDown = NoPressEvent;
    public string stringOnMouseUp = NoReleaseEvent;
    public int myID;
    public bool boolIsPanelButton;
    public string stringSceneName = "";

    /// <summary>The screen's main action: keyboard and gamepad focus start here.</summary>
    public bool FocusFirst;

    /// <summary>
    /// The card of buttons this one belongs to (a chooser's signs, a column of upgrades), or none: Tab
    /// reads a card whole, row by row, where its first button comes, before the buttons beside it.
    /// </summary>
    public string? FocusGroup;

    /// <summary>A dialog's button in the drive, whose own buttons are held rather than chosen: the menu keys reach it like an overlay's.</summary>
    public bool FocusInDrive;

    /// <summary>
    /// What the focus ring frames, in world units about the button's centre, when the button's own
    /// label lies outside it (a price under a sign); none frames the button alone.
    /// </summary>
    public (System.Numerics.Vector2 Offset, System.Numerics.Vector2 Size)? FocusFrame;

    private _PanelsController? ctrlPanels;

    // The depot, shop or driving controller: each scene's "SceneControllers" object carries only its own.
    private IButtonReceiver? ctrlSceneController;

    private SpriteRenderer? look;
    private Color releasedColor, pressedColor;
    private Vector2 releasedScale, pressedScale;
    private bool held;

    protected override void OnCreate()
    {
        ctrlPanels = FindWithTag<_PanelsController>(Tags.Panels);
        ctrlSceneController = FindWithTag<IButtonReceiver>(Tags.SceneControllers);
        look = Object.GetComponent<SpriteRenderer>();
    }

    protected override void OnStart() => stringSceneName = Engine.Scenes.ActiveName;

    protected override void OnPointerDown() => Press();

    protected override void OnPointerUp() => Release();

    /// <summary>What a press on the collider does; menu keys press through here too.</summary>
    public void Press()
    {
        ShowPressed();
        if (boolIsPanelButton)
        {
            ctrlPanels?.SomeButtonTouched(stringOnMouseDown, myID);
            return;
        }
        if (stringOnMouseDown == NoPressEvent) return;
        RouteToScene(stringOnMouseDown);
    }

    /// <summary>What a release of a press on this button does.</summary>
    public void Release()
    {
        ShowReleased();
        if (stringOnMouseUp == NoReleaseEvent) return;
        RouteToScene(stringOnMouseUp);
    }

    protected override void OnDisable() => ShowReleased();

    private void RouteToScene(string stringEvent)
    {
        // A button created after scene start (a copied template) has not stored the name yet.
        var scene = stringSceneName.Length > 0 ? stringSceneName : Engine.Scenes.ActiveName;
        if (scene is SceneNames.Lobby or SceneNames.Shop or SceneNames.Game) ctrlSceneController?.SomeButtonTouched(stringEvent, myID);
    }

    private void ShowPressed()
    {
        if (look == null || held) return;
        held = true;
        releasedColor = look.Color;
        releasedScale = Transform.LocalScale;
        pressedColor = new Color(releasedColor.R * PressedShade, releasedColor.G * PressedShade, releasedColor.B * PressedShade, releasedColor.A);
        pressedScale = releasedScale * PressedScale;
        look.Color = pressedColor;
        Transform.LocalScale = pressedScale;
    }

    private void ShowReleased()
    {
        if (look == null || !held) return;
        held = false;
        // Whatever the press changed on purpose (a new colour, a new width) stays; only the pressed look goes.
        var now = look.Color;
        if (now.R == pressedColor.R && now.G == pressedColor.G && now.B == pressedColor.B)
            look.Color = releasedColor with { A = now.A };
        if (Transform.LocalScale == pressedScale) Transform.LocalScale = releasedScale;
    }
}
