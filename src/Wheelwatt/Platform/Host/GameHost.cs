using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;
using Wheelwatt.World;

namespace Wheelwatt.Platform;

/// <summary>
/// Owns one running game: the scene with its fixed objects, the camera, the controller and the touch
/// router. A host (the desktop window, the headless host) feeds it frame times, pointer events and the
/// pause and focus notifications.
/// </summary>
public sealed class GameHost
{
    public GameHost(GameServices services, ScreenInfo screen)
    {
        Services = services;
        GameLog.Use(services.Log);
        Camera = new Camera2D { Screen = screen };
        Scene = new Scene();
        Game = WorldScene.Build(Scene, services, Camera);
        (services.Ads as ISceneService)?.Attach(Scene);
        Touch = new TouchRouter(Scene);
        Keys = new KeyboardFocus(Scene, Touch, () => Game.topRightCorner);
        Help = new Wheelwatt.Services.KeyboardHelpOverlay(Scene);
    }

    public GameServices Services { get; }

    public Scene Scene { get; }

    public Camera2D Camera { get; }

    public GameManager Game { get; }

    public TouchRouter Touch { get; }

    /// <summary>The focus ring that Tab moves and Enter presses.</summary>
    public KeyboardFocus Keys { get; }

    /// <summary>The list of keys that F1 or ? shows.</summary>
    public Wheelwatt.Services.KeyboardHelpOverlay Help { get; }

    /// <summary>Runs one frame; the first one runs start-up before it.</summary>
    public void Tick(float rawDeltaTime)
    {
        GameLog.Use(Services.Log);
        Scene.RunFrame(rawDeltaTime);
        Keys.Update();
    }

    /// <summary>
    /// The Escape key: leaves an ad break early, hides the keys' help, or closes the open menu as its close
    /// button would; false when there was nothing to close.
    /// </summary>
    public bool Escape() =>
        Services.Ads is ISceneService ads && ads.Escape() ||
        HideHelp() ||
        Progression.MenuDismissal.CloseTopmostMenu(Scene, Game.topRightCorner);

    private bool HideHelp()
    {
        bool shown = Help.IsShown;
        Help.Hide();
        return shown;
    }

    /// <summary>The application was paused or resumed.</summary>
    public void Pause() => Game.OnApplicationPause();

    /// <summary>The application gained (true) or lost (false) focus.</summary>
    public void Focus(bool hasFocus) => Game.OnApplicationFocus(hasFocus);

    public Vector3 ScreenToWorld(float pixelX, float pixelY) => Camera.ScreenToWorld(pixelX, pixelY);
}
