/*
 * Takes events from SDL's queue and turns them into calls on the engine's static classes, such as
 * Input, Application and Redraw. Poll and the two WaitForOne methods differ in how they wait, but
 * all hand events to Handle, which chooses by type and leaves mouse buttons to HandleButton.
 * Pointer and finger positions pass through the GameWindow's conversions first. CloseOn puts a
 * quit event into the same queue, so a signal takes the path of an ordinary quit.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Gemlace.Desktop;

/// <summary>Passes what happens to the window on to the engine.</summary>
internal sealed unsafe class WindowEvents(GameWindow window)
{
    /// <summary>
    /// Changes only as events are handled, so a loop that stopped taking events while minimised
    /// would never see it turn false again.
    /// </summary>
    public bool IsMinimised { get; private set; }

    /// <summary>Makes a signal, such as Ctrl+C in the terminal, close the window as a player would.</summary>
    public static IDisposable CloseOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // The runtime runs this handler on another thread than the loop's, so it touches nothing
        // of the engine and only queues an event, which SDL allows from any thread.
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        // Cancelling keeps the signal from ending the process. If the event could not be queued
        // this is false, and the signal ends the process as usual.
        context.Cancel = SDL_PushEvent(&quit);
    });

    public void Poll()
    {
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
            Handle(happening);
    }

    /// <summary>Sleeps until something happens.</summary>
    public void WaitForOne()
    {
        SDL_Event happening;
        // Takes one event only; others that are waiting stay queued for the next call.
        if (SDL_WaitEvent(&happening))
            Handle(happening);
    }

    /// <summary>
    /// Sleeps until something happens or the time is up, and takes what happened and what came with it. Answers whether
    /// anything did.
    /// </summary>
    public bool WaitForOne(int milliseconds)
    {
        SDL_Event happening;
        if (!SDL_WaitEventTimeout(&happening, milliseconds))
            return false;

        Handle(happening);
        Poll();
        return true;
    }

    private void Handle(SDL_Event happening)
    {
        // While the player handles the window, the screen is not at rest, even where nothing on it changes.
        if (happening.Type is SDL_EVENT_MOUSE_MOTION or SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP or SDL_EVENT_MOUSE_WHEEL
            or SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP
            or SDL_EVENT_TEXT_INPUT)
            Redraw.KeepAwake();

        // A type without a case, or one whose condition fails, such as a key that KeyMap does not
        // find, is passed over.
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EVENT_LOW_MEMORY:
                Application.ReportLowMemory();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                IsMinimised = true;
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                // What the window showed may be gone, and nothing else on screen may change to bring it back.
                FrameRenderer.ForgetShown();
                Redraw.Request();
                break;
            // A minimised window can come back maximised, so either event ends the minimised
            // state.
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                IsMinimised = false;
                break;
            // The condition covers both events: a focus change that arrives during a pause is
            // dropped, not kept for later.
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST when !Application.IsPaused:
                Application.SetFocused(happening.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Input.LeaveWindow();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.MovePointer(window.ToScreen(happening.motion.x, happening.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(happening.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Scroll(new Vector2(happening.wheel.x, happening.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN:
                Input.PressTouch(FingerOf(happening.tfinger), window.FingerToScreen(happening.tfinger.x, happening.tfinger.y));
                break;
            case SDL_EVENT_FINGER_MOTION:
                Input.MoveTouch(FingerOf(happening.tfinger), window.FingerToScreen(happening.tfinger.x, happening.tfinger.y));
                break;
            // A cancelled touch also has to be released, or Input would go on holding a finger
            // that sends nothing more.
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Input.ReleaseTouch(FingerOf(happening.tfinger));
                break;
            case SDL_EVENT_KEY_DOWN when KeyMap.Find(happening.key.key) is { } key:
                Input.PressKey(key);
                break;
            case SDL_EVENT_KEY_UP when KeyMap.Find(happening.key.key) is { } key:
                Input.ReleaseKey(key);
                break;
            case SDL_EVENT_TEXT_INPUT when happening.text.GetText() is { } text:
                Input.TypeText(text);
                break;
        }
    }

    /// <summary>
    /// Press, move and release must all use this same number for a finger, since it is what ties
    /// them together.
    /// </summary>
    private static long FingerOf(SDL_TouchFingerEvent finger) => (long)(ulong)finger.fingerID;

    private void HandleButton(SDL_MouseButtonEvent click)
    {
        PointerButton? known = click.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };
        // Other buttons, such as the side ones, end here, before the pointer is moved.
        if (known is not { } button)
            return;

        // The move comes first so that the press or release happens where the click did, even if
        // no motion event led there.
        Input.MovePointer(window.ToScreen(click.x, click.y));
        if (click.down)
            Input.PressButton(button);
        else
            Input.ReleaseButton(button);
    }
}
