/*
 * Once per call, Pump brings the window in line with what the game wants of mouse and keyboard,
 * then drains SDL's event queue. Translate turns each event into an InputEvent and posts it to
 * InputQueue, so nothing here calls game code directly. The fields remember what SDL was last told
 * and which fingers are down, which lets the Follow methods act only on a change. Positions leave
 * here in pixels with y growing upwards, whereas SDL counts from the top.
 */
using Engine.Canvas;
using Engine.Input;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Desktop;

/// <summary>Turns the system's events into the engine's, and holds or frees the mouse as the game asks.</summary>
sealed unsafe class WindowEvents(SDL_Window* window)
{
    readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> _fingers = [];
    /// <summary>
    /// Raised before each use, so the first finger gets Mouse.TouchId + 1 and none shares the
    /// mouse's own id.
    /// </summary>
    int _lastFingerId = Mouse.TouchId;
    bool _holdsMouse;
    bool _takesText;

    /// <summary>
    /// Without takesInput the queue is still emptied, but only a quit has any effect, and a change
    /// of capture waits for a later call that takes input.
    /// </summary>
    public void Pump(bool takesInput)
    {
        // Movement that was made before the mouse was caught would show as a jump of the view.
        bool justCaught = takesInput && FollowCapture();
        FollowTextFocus();
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type == SDL_EVENT_QUIT) Platform.Quit();
            else if (takesInput && !(justCaught && next.Type == SDL_EVENT_MOUSE_MOTION)) Translate(next);
        }
    }

    void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            // Has to stand before the general key case, or the press would reach the game too.
            // Repeats of a held key are swallowed here, as they would flip the mode back and
            // forth.
            case SDL_EVENT_KEY_DOWN when IsFullScreenKey(e.key):
                if (!e.key.repeat) ToggleFullScreen();
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                PostKey(KeyMap.Of(e.key.scancode), e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputQueue.Post(InputEvent.Typed(e.text.GetText() ?? ""));
                break;
            case SDL_EVENT_MOUSE_MOTION when _holdsMouse:
                InputQueue.Post(InputEvent.RawMovement(new Vector2(e.motion.xrel, -e.motion.yrel)));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                PostPosition(e.motion.x, e.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                // The position goes first, so that the press is handled where the pointer is now.
                // A held mouse has no position to report, only movement.
                if (!_holdsMouse) PostPosition(e.button.x, e.button.y);
                PostKey(KeyMap.Of(e.button.Button), e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Post(InputEvent.Wheel(e.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN: PostFinger(e.tfinger, TouchPhase.Began); break;
            case SDL_EVENT_FINGER_MOTION: PostFinger(e.tfinger, TouchPhase.Moved); break;
            case SDL_EVENT_FINGER_UP: PostFinger(e.tfinger, TouchPhase.Ended); break;
            case SDL_EVENT_FINGER_CANCELED: PostFinger(e.tfinger, TouchPhase.Cancelled); break;
            case SDL_EVENT_WINDOW_FOCUS_LOST: InputQueue.Post(InputEvent.FocusLost()); break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED: InputQueue.Post(InputEvent.FocusGained()); break;
        }
    }

    static bool IsFullScreenKey(in SDL_KeyboardEvent key) => KeyMap.Of(key.scancode) switch
    {
        Key.F11 => true,
        Key.Enter => (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0,
        _ => false,
    };

    static void PostKey(Key key, bool down)
    {
        // Keys that the map does not know come out as None and are dropped.
        if (key != Key.None) InputQueue.Post(down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
    }

    void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(window, !SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    void PostPosition(float x, float y)
    {
        // SDL gives window units, which the density turns into pixels: at density 2 and a viewport
        // 1080 high, y = 100 becomes 200 from the top, then 880 from the bottom.
        var fromTop = new Vector2(x, y) * SDL_GetWindowPixelDensity(window);
        InputQueue.Post(InputEvent.MouseMoved(fromTop with { Y = Viewport.Size.Y - fromTop.Y }));
    }

    void PostFinger(in SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        var key = (finger.touchID, finger.fingerID);
        if (phase == TouchPhase.Began) _fingers[key] = ++_lastFingerId;
        // A finger whose start was not seen, such as one put down while input was not taken, has
        // no id, and its later events are ignored.
        if (!_fingers.TryGetValue(key, out int id)) return;
        if (phase is TouchPhase.Ended or TouchPhase.Cancelled) _fingers.Remove(key);
        // Finger coordinates are fractions of the window, so y = 0.25 from the top becomes 0.75 of
        // the height from the bottom.
        InputQueue.Post(InputEvent.Finger(id, phase, new Vector2(finger.x, 1 - finger.y) * Viewport.Size));
    }

    /// <summary>True when the mouse has been caught just now.</summary>
    bool FollowCapture()
    {
        if (_holdsMouse == Mouse.IsCaptured) return false;
        // Noted before SDL is asked, so a refusal is logged once for each change and not on every
        // pump.
        _holdsMouse = Mouse.IsCaptured;
        if (!SDL_SetWindowRelativeMouseMode(window, _holdsMouse))
            Log.Warning($"The mouse cannot be held: {SDL_GetError()}");
        return _holdsMouse;
    }

    // Only while a field is being edited: an input method would otherwise swallow the game's keys.
    void FollowTextFocus()
    {
        if (_takesText == Keyboard.WantsText) return;
        _takesText = Keyboard.WantsText;
        if (_takesText) SDL_StartTextInput(window);
        else SDL_StopTextInput(window);
    }
}
