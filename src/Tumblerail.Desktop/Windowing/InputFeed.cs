/*
 * Turns SDL events into calls on the current Pointers and Keyboard. GameLoop passes events to Feed
 * while the game is not paused, and calls FollowKeyboardNeed once the queue is empty. Mouse and
 * touch places both become shares of the window before its Letterbox maps them to the screen. In
 * _fingers, a finger's index is the number the game knows it by, from its press until its release
 * or a loss of focus.
 */
using SDL;
using Tumblerail.Engine.Input;
using static SDL.SDL3;

namespace Tumblerail.Desktop.Windowing;

/// <summary>Queues the window's mouse, touch and typing events for the game, in logical screen points.</summary>
internal sealed unsafe class InputFeed(GameWindow window)
{
    /// <summary>The game numbers fingers from 0, reusing the lowest free number.</summary>
    private readonly SDL_FingerID?[] _fingers = new SDL_FingerID?[10];

    public void Feed(in SDL_Event happened)
    {
        var pointers = Pointers.Current;
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
                when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                pointers.Press(Pointers.Mouse, ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                pointers.Release(Pointers.Mouse, ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                pointers.Move(Pointers.Mouse, ToScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                pointers.Scroll(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            // The range also takes in cancelled touches, which FeedTouch ends like lifted ones.
            case >= SDL_EventType.SDL_EVENT_FINGER_DOWN and <= SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                FeedTouch(happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keyboard.Current.Type(happened.text.GetText() ?? "");
                break;
            // These keys bring no text input event, so their characters are typed from the key
            // press.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when EditingCharacter(happened.key.key) is { } character:
                Keyboard.Current.Type(character.ToString());
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Lifts during the pause that follows are not fed, and their slots would stay
                // taken.
                Array.Clear(_fingers);
                break;
        }
    }

    /// <summary>Text input is on only while a field wants it, since it may bring up an on-screen keyboard.</summary>
    public void FollowKeyboardNeed()
    {
        var isWanted = Keyboard.Current.IsWanted;
        // Asking SDL only on a change keeps text input from being restarted at each call.
        if (isWanted != SDL_TextInputActive(window.Handle))
            _ = isWanted ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
    }

    private static char? EditingCharacter(SDL_Keycode key) =>
        key switch
        {
            SDL_Keycode.SDLK_BACKSPACE => Keyboard.Backspace,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Keyboard.Enter,
            _ => null,
        };

    private void FeedTouch(in SDL_TouchFingerEvent touch)
    {
        var isNew = touch.type == SDL_EventType.SDL_EVENT_FINGER_DOWN;
        // A new finger looks for the first empty slot, others for their own ID. With fingers in 0
        // and 1, lifting the first frees 0 for the next press. Nothing is found for an eleventh
        // finger, or for one forgotten when focus was lost, and the event is dropped.
        var finger = Array.IndexOf(_fingers, isNew ? null : touch.fingerID);
        if (finger < 0)
            return;

        // SDL gives touches as shares from 0 to 1 already, so they skip the division that mouse
        // places need.
        var point = window.Letterbox.ToScreen(new Vector2(touch.x, touch.y));
        _fingers[finger] = touch.fingerID;
        if (isNew)
            Pointers.Current.Press(finger, point);
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
            Pointers.Current.Move(finger, point);
        else
        {
            Pointers.Current.Release(finger, point);
            // Emptied only after the release, which still needs the number.
            _fingers[finger] = null;
        }
    }

    private Vector2 ToScreen(float x, float y)
    {
        int width,
            height;
        // Mouse places come in window units, not pixels, so they are divided by the size in the
        // same units: x 270 in a window 540 wide gives 0.5.
        SDL_GetWindowSize(window.Handle, &width, &height);
        return window.Letterbox.ToScreen(new Vector2(x / width, y / height));
    }
}
