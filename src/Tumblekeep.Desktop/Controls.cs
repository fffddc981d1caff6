using Raylib_cs;

namespace Tumblekeep.Desktop;

/// <summary>Passes the mouse, the Escape key and the keypad to the game, and toggles full screen with F11 or Alt+Enter.</summary>
internal sealed unsafe class Controls(GameWindow window, PointerInput input)
{
    private const uint SetGestureEvent = 17;

    private Vector2 mouse;
    private bool isDown;
    private bool isWatching;

    public void Poll()
    {
        if (Raylib.GetMousePosition() != mouse) input.Move(window.ToCanvas(mouse = Raylib.GetMousePosition()));
        if (Raylib.IsMouseButtonDown(MouseButton.Left) != isDown)
        {
            Toggle();
        }
        else if (ButtonBounced())
        {
            Toggle();
            Toggle();
        }
        WatchForBounce();

        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches) input.Wheel(notches);
        // A quick Alt+Enter can be pressed and let go between two frames, so an Alt pressed earlier in this frame's queue counts
        // as held too.
        var isAltDown = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (KeyboardKey key; (key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            if (key == KeyboardKey.Escape) input.Back();
            else if (key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt) isAltDown = true;
            else if (key == KeyboardKey.F11 || (key is KeyboardKey.Enter or KeyboardKey.KpEnter && isAltDown)) window.ToggleFullScreen();
            else if (key - KeyboardKey.Kp0 is >= 0 and <= 9 and var digit) input.Keypad(digit);
        }
    }

    private void Toggle()
    {
        isDown = !isDown;
        if (isDown) input.Press();
        else input.Release();
    }

    // Raylib tells a button's state once a frame, which loses a touchpad tap that is down and up between two frames.
    // Its gesture tracker does see every press and release, so a gesture planted there is gone after one.
    private void WatchForBounce()
    {
        var plant = new AutomationEvent { Type = SetGestureEvent };
        plant.Params[0] = (int)Gesture.Drag;
        Raylib.PlayAutomationEvent(plant);
        isWatching = true;
    }

    private bool ButtonBounced()
    {
        for (var other = MouseButton.Right; other <= MouseButton.Back; other++)
            if (Raylib.IsMouseButtonPressed(other) || Raylib.IsMouseButtonReleased(other))
                return false;
        return isWatching && Raylib.GetGestureDetected() != Gesture.Drag;
    }
}
