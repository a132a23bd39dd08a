using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.World;

/// <summary>
/// The scene as it stands before start-up: the controller's root object "GameManager", the canvases, the
/// scroll view with its column and the loading screen. Start-up fills it with the world.
/// </summary>
public static class WorldScene
{
    public static GameManager Build(Scene scene, GameServices services, Camera2D camera)
    {
        var game = new GameManager(services) { mainCamera = camera };
        scene.CreateNode("GameManager").AddComponent(game);
        return game;
    }
}
