using Raylib_cs;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// The keyboard scrolls the column of floors: the arrow keys (or W and S) glide while held, Page Up and
/// Page Down jump by most of a view, Home and End go to the top and the bottom. Escape closes the open menu.
/// Presses are read from raylib's queue of key presses, so a key pressed and released within one frame still
/// counts (an arrow tapped that quickly glides for one frame).
/// </summary>
public sealed class KeyboardInput
{
    /// <summary>World units a held arrow key scrolls per second.</summary>
    public const float GlideSpeed = 8f;

    /// <summary>The share of the view a page key scrolls, so one floor stays in sight.</summary>
    public const float PageShare = 0.85f;

    private const float AllTheWay = 1e6f;

    public void Update(GameHost host, float deltaTime)
    {
        var touch = host.Touch;
        float glide = Held(KeyboardKey.Down, KeyboardKey.S) - Held(KeyboardKey.Up, KeyboardKey.W);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.PageDown:
                case KeyboardKey.PageUp:
                    float page = touch.ScrollMainView(0f) * PageShare;
                    touch.ScrollMainView((KeyboardKey)key == KeyboardKey.PageDown ? page : -page);
                    break;
                case KeyboardKey.Escape:
                    host.Escape();
                    break;
                case KeyboardKey.Home:
                    touch.ScrollMainView(-AllTheWay);
                    break;
                case KeyboardKey.End:
                    touch.ScrollMainView(AllTheWay);
                    break;
                case KeyboardKey.Down or KeyboardKey.S when glide == 0f:
                    glide = 1f;
                    break;
                case KeyboardKey.Up or KeyboardKey.W when glide == 0f:
                    glide = -1f;
                    break;
            }
        }
        if (glide != 0f)
        {
            touch.ScrollMainView(glide * GlideSpeed * deltaTime);
        }
    }

    private static float Held(KeyboardKey key, KeyboardKey alternative) =>
        Raylib.IsKeyDown(key) || Raylib.IsKeyDown(alternative) ? 1f : 0f;
}
