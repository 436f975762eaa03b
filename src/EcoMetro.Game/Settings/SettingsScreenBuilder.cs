/*
 * Builds the whole settings overlay in code and returns its SettingsScreen, with the labels, tab
 * sprites and page objects that later code must reach stored in that component's fields. Build
 * lays out the frame and tabs, then BuildGeneral and BuildControls each fill one page object
 * through the small row, button and label helpers. Buttons carry event names from SettingsEvents
 * or PanelsButtonEvents, so no behaviour is wired here. Value labels start empty or as "-" and get
 * their text from SettingsScreenText.Refresh, which expects these fields to be filled first.
 */
using System.Numerics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Settings;

/// <summary>
/// Lays out the settings overlay on the panels object: a dimmed window, the card with its title,
/// the two page tabs, the general page's rows, the controls page's table and the way back.
/// </summary>
public static class SettingsScreenBuilder
{
    /// <summary>
    /// The card is centred on the origin, so it reaches 8.6 to each side and 5 up and down; the
    /// positions below must stay inside that.
    /// </summary>
    private static readonly Vector2 CardSize = new(17.2f, 10f);
    private static readonly Vector2 TabSize = new(4.6f, 0.8f), StepSize = new(0.9f, 0.7f), WideSize = new(4.6f, 0.7f), SlotSize = new(2.3f, 0.56f);
    /// <summary>
    /// General rows run down from RowTop: row 0 sits at 1.95 and row 6 at 1.95 - 6 * 0.86 = -3.21,
    /// which leaves room above the buttons at BottomRowY. An eighth row would land at -4.07 and run
    /// into them.
    /// </summary>
    private const float LabelX = -7.5f, ValueX = 3.9f, RowTop = 1.95f, RowStep = 0.86f, BottomRowY = -4.3f;
    private const int Order = UiLayers.Settings;

    /// <summary>
    /// Creates the overlay under root and hands it back switched off. The tab sprites and slot
    /// labels are stored by index, so SettingsScreen must bring its own arrays, large enough for
    /// two tabs and for each action's slots.
    /// </summary>
    public static SettingsScreen Build(Engine engine, SceneObject root)
    {
        var o = engine.CreateObject("SettingsScreen", root);
        var s = o.AddComponent<SettingsScreen>();
        // Draw order climbs from here: backdrop at Order, card one above, text three above. Keep
        // the steps when adding parts, or the card may cover them.
        UiFactory.Blocker(engine, o, "Backdrop", PanelsBuilder.FullWindow, UiPalette.Backdrop, Order);
        UiFactory.Sprite(engine, o, "Card", Vector3.Zero, CardSize, Color.White, Order + 1, UiArt.Get(engine, "Panel-PauseMenu"));
        UiFactory.Text(engine, o, "Title", new Vector3(0, UiArt.BandMiddle("Panel-PauseMenu", CardSize.Y), 0), "SETTINGS", 50, Color.White, Order + 3);

        s.spritesTabs[0] = Button(engine, o, "TabGeneral", new Vector3(-2.5f, 3.05f, 0), TabSize, SettingsEvents.GeneralPage, "GENERAL", UiPalette.NavyText);
        s.spritesTabs[1] = Button(engine, o, "TabControls", new Vector3(2.5f, 3.05f, 0), TabSize, SettingsEvents.ControlsPage, "CONTROLS", UiPalette.NavyText);

        // Each page has its own parent object, so one can be hidden without touching the other;
        // Refresh also reads their active state to decide which labels to write.
        s.objGeneralPage = engine.CreateObject("GeneralPage", o);
        BuildGeneral(engine, s.objGeneralPage, s);
        s.objControlsPage = engine.CreateObject("ControlsPage", o);
        BuildControls(engine, s.objControlsPage, s);

        var back = MenuButtons.Labelled(engine, o, Order, "ButtonSettingsBack", new Vector3(-3.9f, BottomRowY, 0), new Vector2(4.6f, 0.95f),
            SettingsEvents.Back, "BACK", 28, UiArt.Get(engine, "Button-Panel-Green"));
        // Switching off the root hides both pages at once. Which page shows on opening is not
        // decided here.
        o.SetActive(false);
        return s;
    }

    private static void BuildGeneral(Engine engine, SceneObject page, SettingsScreen s)
    {
        // Has to come before the lookup below, because Stepper creates the button named "Row0Down"
        // from its row number. Renumbering this row or changing the name pattern breaks that
        // lookup.
        s.textMusic = Stepper(engine, page, 0, "Music volume", SettingsEvents.MusicDown, SettingsEvents.MusicUp);
        // The screen opens on its first row.
        page.Child("Row0Down").GetComponent<_ButtonController>()!.FocusFirst = true;
        s.textEffects = Stepper(engine, page, 1, "Effects volume", SettingsEvents.EffectsDown, SettingsEvents.EffectsUp);
        s.textSound = Toggle(engine, page, 2, "Sound", PanelsButtonEvents.Sounds);
        s.textDisplay = Toggle(engine, page, 3, "Display", SettingsEvents.Fullscreen);
        s.textWindowSize = Toggle(engine, page, 4, "Window size", SettingsEvents.WindowSize);
        s.textReduceFlashing = Toggle(engine, page, 5, "Reduce flashing", SettingsEvents.ReduceFlashing);
        s.textStopGuide = Toggle(engine, page, 6, "Stop guide", SettingsEvents.StopGuide);
    }

    private static void BuildControls(Engine engine, SceneObject page, SettingsScreen s)
    {
        const float top = 2.2f, step = 0.62f;
        // Two keyboard columns, then two gamepad columns. Refresh reads slots in this same order
        // and expects 2 * Rebinding.SlotsPerDevice of them, so change both together.
        float[] slotX = [-1.9f, 0.5f, 3.3f, 5.7f];
        // Each heading is centred over its pair of columns: (-1.9 + 0.5) / 2 = -0.7 here and (3.3
        // + 5.7) / 2 = 4.5 for the gamepad.
        Label(engine, page, "HeaderKeyboard", new Vector3((slotX[0] + slotX[1]) / 2, top, 0), "KEYBOARD", TextAlignment.Center, FocusRing.Bright);
        Label(engine, page, "HeaderGamepad", new Vector3((slotX[2] + slotX[3]) / 2, top, 0), "GAMEPAD", TextAlignment.Center, FocusRing.Bright);
        for (var a = 0; a < Rebinding.Actions.Length; a++)
        {
            // The first action sits 0.7 under the headings, at 1.5, and the next at 0.88. The 0.62
            // step leaves 0.06 between slots that are 0.56 high.
            var y = top - 0.7f - a * step;
            Label(engine, page, "Action" + a, new Vector3(LabelX, y, 0), Rebinding.Actions[a].Caption, TextAlignment.Left, Color.White);
            for (var slot = 0; slot < slotX.Length; slot++)
            {
                var at = new Vector3(slotX[slot], y, 0);
                // The slots share one event, so the id made from action and slot is what tells the
                // receiver which binding was pressed.
                var (_, caption) = MenuButtons.Labelled(engine, page, Order, $"Slot{a}_{slot}", at, SlotSize, SettingsEvents.Rebind, "-", 20,
                    UiArt.Get(engine, "Button-Panel"), id: SettingsEvents.SlotId(a, slot));
                s.textsSlots[a, slot] = caption.Boxed(SlotSize - new Vector2(0.2f, 0.06f));
            }
        }
        // This is where one more action row would go, so the notes move down by themselves as
        // Rebinding.Actions grows. The bottom buttons stay put, which limits how many actions fit.
        var notesY = top - 0.7f - Rebinding.Actions.Length * step;
        s.textConflicts = Label(engine, page, "Conflicts", new Vector3(0, notesY, 0), "", TextAlignment.Center, SettingsScreenText.Conflict)
            .Boxed(new Vector2(CardSize.X - 1.6f, 0.45f));
        var menuKeys = Label(engine, page, "MenuKeys", new Vector3(0, notesY - 0.72f, 0),
            "In menus: arrows or Tab move, Enter or Space presses, Esc backs out.\nOn a gamepad: D-pad or left stick moves, A presses, B backs out.",
            TextAlignment.Center, UiPalette.OnDark).Boxed(new Vector2(CardSize.X - 1.6f, 0.85f));
        menuKeys.FontSize = 20;
        var reset = MenuButtons.Labelled(engine, page, Order, "ButtonResetControls", new Vector3(3.9f, BottomRowY, 0), new Vector2(4.6f, 0.95f),
            SettingsEvents.ResetControls, "RESET TO DEFAULTS", 24, UiArt.Get(engine, "Button-Panel-Red"));
        reset.Caption.Boxed(new Vector2(4.2f, 0.8f));
    }

    private static float RowY(int row) => RowTop - row * RowStep;

    /// <summary>
    /// Makes a caption, a minus and a plus button, and returns the value label between them for the
    /// caller to keep. The row number goes into the object names, so it must be unique on the page.
    /// </summary>
    private static TextLabel Stepper(Engine engine, SceneObject page, int row, string caption, string down, string up)
    {
        var y = RowY(row);
        Label(engine, page, "Caption" + row, new Vector3(LabelX, y, 0), caption, TextAlignment.Left, Color.White);
        // With the buttons 1.85 off centre and 0.9 wide, the pair spans 1.6 to 6.2, the same edges
        // as a Toggle's wide button.
        MenuButtons.Labelled(engine, page, Order, "Row" + row + "Down", new Vector3(ValueX - 1.85f, y, 0), StepSize, down, "-", 32,
            UiArt.Get(engine, "Button-Panel"));
        MenuButtons.Labelled(engine, page, Order, "Row" + row + "Up", new Vector3(ValueX + 1.85f, y, 0), StepSize, up, "+", 32,
            UiArt.Get(engine, "Button-Panel"));
        return Label(engine, page, "Value" + row, new Vector3(ValueX, y, 0), "", TextAlignment.Center, FocusRing.Bright);
    }

    /// <summary>
    /// Makes a caption and one wide button whose own text is the value, and returns that text,
    /// empty until the first refresh.
    /// </summary>
    private static TextLabel Toggle(Engine engine, SceneObject page, int row, string caption, string onMouseDown)
    {
        var y = RowY(row);
        // The box runs from LabelX to 0.3 short of the button's left edge: 3.9 - 2.3 + 7.5 - 0.3 =
        // 8.8 wide.
        Label(engine, page, "Caption" + row, new Vector3(LabelX, y, 0), caption, TextAlignment.Left, Color.White)
            .Boxed(new Vector2(ValueX - WideSize.X / 2 - LabelX - 0.3f, 0.6f));
        var (_, text) = MenuButtons.Labelled(engine, page, Order, "Row" + row + "Toggle", new Vector3(ValueX, y, 0), WideSize, onMouseDown, "",
            24, UiArt.Get(engine, "Button-Panel"));
        return text.Boxed(WideSize - new Vector2(0.3f, 0.1f));
    }

    /// <summary>
    /// Used for the page tabs: returns the button's sprite instead of its caption, so the screen
    /// can change the tab's look later.
    /// </summary>
    private static SpriteRenderer Button(Engine engine, SceneObject parent, string name, Vector3 at, Vector2 size, string onMouseDown,
        string caption, Color captionColor)
    {
        var (button, _) = MenuButtons.Labelled(engine, parent, Order, name, at, size, onMouseDown, caption, 28, UiArt.Get(engine, "Button-Panel-White"),
            captionColor);
        return button.Object.GetComponent<SpriteRenderer>()!;
    }

    private static TextLabel Label(Engine engine, SceneObject parent, string name, Vector3 at, string text, TextAlignment alignment, Color color) =>
        UiFactory.Text(engine, parent, name, at, text, 24, color, Order + 3, alignment);
}
