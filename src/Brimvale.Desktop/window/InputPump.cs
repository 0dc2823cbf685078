/*
 * Drains SDL's event queue and hands each event on to the input, with mouse positions converted
 * from window to canvas coordinates by the window. Pump first matches the system's text input to
 * the focused field, then posts events in the order they arrived. Key presses go through KeyOf,
 * which names editing keys and shortcuts, while typed characters arrive separately as text events.
 */
namespace Brimvale.Desktop;

/// <summary>Turns the window's events into the stage's input.</summary>
internal sealed unsafe class InputPump(GameWindow window, Input input)
{
    private static readonly SDL_Keymod Shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    private IKeyboardHandler? typingInto;

    /// <summary>Posts all that has happened since the last call. False once the window has been closed.</summary>
    public bool Pump()
    {
        // This runs once a call, ahead of the events, so a focus that changes later reaches the
        // input method at the next call.
        FollowFocus();
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
        {
            if (happening.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
            {
                // Events queued behind the closing one are left unposted.
                return false;
            }

            if (happening.Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED)
            {
                window.Exposed();
            }

            Post(happening);
        }

        return true;
    }

    /// <summary>
    /// With Ctrl, or Command on macOS, C gives Copy and Left still gives Left. A plain C gives
    /// null, so no key is posted for it.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent press)
    {
        // Some systems report AltGr, which types characters, as Ctrl with Alt.
        if ((press.mod & Shortcut) != 0 && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0)
        {
            return press.key switch
            {
                SDL_Keycode.SDLK_A => Key.SelectAll,
                SDL_Keycode.SDLK_C => Key.Copy,
                SDL_Keycode.SDLK_X => Key.Cut,
                SDL_Keycode.SDLK_V => Key.Paste,
                _ => EditingKey(press.key),
            };
        }

        return EditingKey(press.key);
    }

    private static Key? EditingKey(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        _ => null,
    };

    private void Post(SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PostMove(window.ToCanvas(happening.motion.x, happening.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PostPress(window.ToCanvas(happening.button.x, happening.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PostRelease(window.ToCanvas(happening.button.x, happening.button.y));
                break;
            // With the button held the leave is ignored, so a drag keeps its last position.
            // Otherwise the pointer moves to (-1, -1), just outside the canvas, whose corner is
            // (0, 0).
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !input.IsDown:
                input.PostMove(new Vector2(-1));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A sideways wheel counts only when there is no vertical movement, with its sign
                // turned: x = 1 posts -1.
                input.PostWheel(happening.wheel.y != 0 ? happening.wheel.y : -happening.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.PostText(happening.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.PostComposition(happening.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(happening.key) is { } key:
                input.PostKey(key, (happening.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
        }
    }

    // The system's input method is on only while a field has the keyboard, and opens its candidates beside that field.
    private void FollowFocus()
    {
        if (typingInto == input.Focus)
        {
            return;
        }

        SDL_StopTextInput(window.Handle);
        // The new focus is remembered even when it is null or no InputField. Text input then stays
        // off, and the check above returns early until the focus changes again.
        if ((typingInto = input.Focus) is InputField field)
        {
            // SDL expects the area in window coordinates, while the field's bounds are passed as a
            // canvas rectangle.
            var area = window.ToWindow(field.WorldBounds);
            SDL_SetTextInputArea(window.Handle, &area, 0);
            var type = field.Kind == InputKind.Password
                ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_PASSWORD_HIDDEN
                : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT;
            var properties = SDL_CreateProperties();
            SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)type);
            SDL_StartTextInputWithProperties(window.Handle, properties);
            SDL_DestroyProperties(properties);
        }
    }
}
