using SDL;
using static SDL.SDL3;

namespace Orbelle.Desktop;

// A finger arrives as a mouse, which is all that a game of single presses and drags needs.
internal sealed unsafe partial class GameWindow
{
    /// <summary>Hands everything that has happened since the last call to the application; false for nothing.</summary>
    public bool DeliverEvents(Application application)
    {
        SDL_Event next;
        var any = false;
        while (SDL_PollEvent(&next))
        {
            Deliver(next, application.Input, application.Scene);
            any = true;
        }

        return any;
    }

    /// <summary>Sleeps until something happens, for at most <paramref name="limit"/>.</summary>
    public static void AwaitEvent(TimeSpan limit) =>
        SDL_WaitEventTimeout(null, (int)Math.Ceiling(limit.TotalMilliseconds));

    private void Deliver(in SDL_Event news, InputRouter input, Scene scene)
    {
        switch ((SDL_EventType)news.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // The new pixels are blank even when they come back at the old size and address.
                drawnOn = default;
                Fit(scene);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                exposed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                input.PointerLeft();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMoved(ToPixel(news.motion.x, news.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when news.button.button == SDL_BUTTON_LEFT:
                input.PointerDown(ToPixel(news.button.x, news.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when news.button.button == SDL_BUTTON_LEFT:
                input.PointerUp(ToPixel(news.button.x, news.button.y));
                if (news.button.which == SDL_TOUCH_MOUSEID)
                {
                    input.PointerLeft();
                }

                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(ToPixel(news.wheel.mouse_x, news.wheel.mouse_y), news.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Keyboard.Translate(news.key) is { } press:
                input.KeyDown(press);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.TextTyped(PtrToStringUTF8(news.text.text) ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.TextComposed(PtrToStringUTF8(news.edit.text) ?? "");
                break;
        }
    }

    private SKPoint ToPixel(float x, float y) => new(x * Density, y * Density);
}
