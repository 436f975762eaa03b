using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

internal enum MenuCommand { None, Up, Down, Left, Right, Next, Previous, Activate }

/// <summary>
/// The fixed keys and gamepad buttons that move through menus: arrows, Tab and Shift+Tab, Enter or
/// Space; D-pad (the left stick arrives as D-pad) and A. The press that gave the command is consumed.
/// </summary>
internal static class MenuKeys
{
    private static readonly (Key Key, MenuCommand Command)[] Keys =
    [
        (Key.Up, MenuCommand.Up), (Key.Down, MenuCommand.Down), (Key.Left, MenuCommand.Left), (Key.Right, MenuCommand.Right),
        (Key.Enter, MenuCommand.Activate), (Key.Space, MenuCommand.Activate),
    ];

    private static readonly (PadButton Button, MenuCommand Command)[] Pads =
    [
        (PadButton.DpadUp, MenuCommand.Up), (PadButton.DpadDown, MenuCommand.Down), (PadButton.DpadLeft, MenuCommand.Left),
        (PadButton.DpadRight, MenuCommand.Right), (PadButton.A, MenuCommand.Activate),
    ];

    /// <summary>This frame's command; <paramref name="consume"/> takes its press away from later readers.</summary>
    public static MenuCommand Read(Input input, out Action consume)
    {
        foreach (var (key, command) in Keys)
            if (input.IsKeyPressed(key)) { consume = Consuming(input, key); return command; }
        if (input.IsKeyPressed(Key.Tab))
        {
            consume = Consuming(input, Key.Tab);
            return input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift) ? MenuCommand.Previous : MenuCommand.Next;
        }
        foreach (var (button, command) in Pads)
            if (input.IsPadPressed(button)) { consume = Consuming(input, button); return command; }
        consume = Nothing;
        return MenuCommand.None;
    }

    // Made only for a press found: menus are read every frame, and most frames press nothing.
    private static readonly Action Nothing = () => { };

    private static Action Consuming(Input input, Key key) => () => input.Consume(key);

    private static Action Consuming(Input input, PadButton button) => () => input.Consume(button);

    /// <summary>Whether a key or button of a move is held (for repeating it).</summary>
    public static bool IsHeld(Input input, MenuCommand command)
    {
        foreach (var (key, c) in Keys)
            if (c == command && input.IsKeyDown(key)) return true;
        foreach (var (button, c) in Pads)
            if (c == command && input.IsPadDown(button)) return true;
        return false;
    }

    public static bool IsMove(MenuCommand command) => command is MenuCommand.Up or MenuCommand.Down or MenuCommand.Left or MenuCommand.Right;

    /// <summary>Whether the key or button that gave an activation is still held.</summary>
    public static bool ActivationHeld(Input input) =>
        input.IsKeyDown(Key.Enter) || input.IsKeyDown(Key.Space) || input.IsPadDown(PadButton.A);

    public static Vector2 Direction(MenuCommand command) => command switch
    {
        MenuCommand.Up => Vector2.UnitY,
        MenuCommand.Down => -Vector2.UnitY,
        MenuCommand.Left => -Vector2.UnitX,
        MenuCommand.Right => Vector2.UnitX,
        _ => Vector2.Zero,
    };
}
