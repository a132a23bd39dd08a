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
    }

    public GameServices Services { get; }

    public Scene Scene { get; }

    public Camera2D Camera { get; }

    public GameManager Game { get; }

    public TouchRouter Touch { get; }

    /// <summary>Runs one frame; the first one runs start-up before it.</summary>
    public void Tick(float rawDeltaTime)
    {
        GameLog.Use(Services.Log);
        Scene.RunFrame(rawDeltaTime);
    }

    /// <summary>
    /// The Escape key: leaves an ad break early, or closes the open menu as its close button would; false
    /// when there was nothing to close.
    /// </summary>
    public bool Escape() =>
        Services.Ads is ISceneService ads && ads.Escape() ||
        Progression.MenuDismissal.CloseTopmostMenu(Scene, Game.topRightCorner);

    /// <summary>The application was paused or resumed.</summary>
    public void Pause() => Game.OnApplicationPause();

    /// <summary>The application gained (true) or lost (false) focus.</summary>
    public void Focus(bool hasFocus) => Game.OnApplicationFocus(hasFocus);

    public Vector3 ScreenToWorld(float pixelX, float pixelY) => Camera.ScreenToWorld(pixelX, pixelY);
}
