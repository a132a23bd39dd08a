using Raylib_cs;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// The keyboard plays the game as the mouse does. The arrow keys glide the column of floors while held, Page Up
/// and Page Down jump by most of a view, Home and End go to the top and the bottom. Tab and Shift+Tab move the
/// focus ring over the buttons, Enter and Space press the focused one; U, L and S press the floor's upgrade,
/// the level-up and the shop buttons, 1, 2 and 3 the upgrade menu's 1x, 10x and MAX (<see cref="KeyboardShortcuts"/>).
/// M mutes, F11 and Alt+Enter switch full screen, F1 and ? show the keys, Escape closes the open menu.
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
        float glide = Held(KeyboardKey.Down) - Held(KeyboardKey.Up);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (Play(host, (KeyboardKey)key))
            {
                continue;
            }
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
                case KeyboardKey.Down when glide == 0f:
                    glide = 1f;
                    break;
                case KeyboardKey.Up when glide == 0f:
                    glide = -1f;
                    break;
            }
        }
        if (glide != 0f)
        {
            touch.ScrollMainView(glide * GlideSpeed * deltaTime);
        }
    }

    /// <summary>The keys that press buttons and change options; true when the key was one of them.</summary>
    private static bool Play(GameHost host, KeyboardKey key)
    {
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        switch (key)
        {
            case KeyboardKey.Tab:
                host.Keys.Move(shift ? -1 : 1);
                return true;
            case KeyboardKey.Enter or KeyboardKey.KpEnter when alt:
            case KeyboardKey.F11:
                host.Game.ChangeOptions(o => o.FullScreen = !o.FullScreen);
                return true;
            case KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space:
                host.Keys.PressFocused();
                return true;
            case KeyboardKey.M:
                host.Game.ChangeOptions(o => o.Muted = !o.Muted);
                return true;
            case KeyboardKey.F1:
            case KeyboardKey.Slash when shift:
                host.Help.Toggle();
                return true;
            case KeyboardKey.U:
                KeyboardShortcuts.UpgradeFloorInView(host);
                return true;
            case KeyboardKey.L:
                KeyboardShortcuts.LevelUp(host);
                return true;
            case KeyboardKey.S:
                KeyboardShortcuts.Shop(host);
                return true;
            case KeyboardKey.One or KeyboardKey.Two or KeyboardKey.Three:
                KeyboardShortcuts.BuyMode(host, key - KeyboardKey.One);
                return true;
            case KeyboardKey.Kp1 or KeyboardKey.Kp2 or KeyboardKey.Kp3:
                KeyboardShortcuts.BuyMode(host, key - KeyboardKey.Kp1);
                return true;
            default:
                return false;
        }
    }

    private static float Held(KeyboardKey key) => Raylib.IsKeyDown(key) ? 1f : 0f;
}
