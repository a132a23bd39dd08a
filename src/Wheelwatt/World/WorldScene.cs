/*
 * Creates the fixed skeleton of the scene and stores its main nodes in the GameManager it returns.
 * Build makes the controller first, then the service objects, then the canvases, because the
 * scroll view and loading screen hang under the world canvas. The menu canvas gets order 50
 * against 0 for the other two.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Services;

namespace Wheelwatt.World;

/// <summary>
/// The scene as it stands before start-up: the controller's root object "GameManager", the conversion
/// tile's canvas, the world canvas with the scroll view, its column and the loading screen, and the menu
/// canvas. Start-up fills it with the world.
/// </summary>
public static class WorldScene
{
    public static GameManager Build(Scene scene, GameServices services, Camera2D camera)
    {
        // Camera and templates are set before the controller joins a node, so they are in place by
        // the time the scene knows it.
        var game = new GameManager(services)
        {
            mainCamera = camera,
            templates = new WorldTemplates(services.Random),
        };
        var controller = scene.CreateNode("GameManager");
        controller.AddComponent(game);
        BuildServiceObjects(scene, controller, game, services);
        game.conversionTileCanvas = CreateCanvas(scene, "ConversionTileWorldCanvas", 0);
        game.worldCanvas = CreateCanvas(scene, "WorldCanvas", 0);
        // Reads game.worldCanvas as its parent, so this must follow the assignment above.
        BuildScrollView(scene, game);
        BuildLoadingScreen(scene, game.worldCanvas);
        game.menuCanvas = CreateCanvas(scene, "MenuCanvas", 50);
        return game;
    }

    /// <summary>The controller's child that reports app events, the leaderboard and the reminders.</summary>
    private static void BuildServiceObjects(Scene scene, SceneNode controller, GameManager game, GameServices services)
    {
        game.appEventReporter = scene.CreateNode("AppEventReporter", controller).AddComponent(new AppEventReporter(services.AppEvents, services.Log));
        game.leaderboardServices = new LeaderboardServices(services.Leaderboard);
        // Created without a parent, so it stands at the root rather than under the controller like
        // the event reporter.
        scene.CreateNode("Notifications").AddComponent(new Notifications(services.Notifications, services.Clock));
    }

    private static SceneNode CreateCanvas(Scene scene, string name, int order)
    {
        var canvas = scene.CreateNode(name);
        canvas.AddComponent(new Canvas { SortingOrder = order });
        return canvas;
    }

    /// <summary>
    /// Nests view, viewport and column. The ScrollView component sits on the outer node but is
    /// handed the column, the same node kept in game.scrollContent, so floors added there belong to
    /// the scrolled content.
    /// </summary>
    private static void BuildScrollView(Scene scene, GameManager game)
    {
        var view = scene.CreateNode("ScrollView", game.worldCanvas);
        var viewport = scene.CreateNode("SelectionImage", view);
        var column = scene.CreateNode("LevelScrollContainer", viewport);
        game.scrollView = view.AddComponent(new ScrollView(column));
        game.scrollContent = column;
    }

    /// <summary>
    /// Stacks picture, title and icon at orders 500, 501 and 502, and ends inactive, so other code
    /// must switch it on.
    /// </summary>
    private static void BuildLoadingScreen(Scene scene, SceneNode worldCanvas)
    {
        var screen = scene.CreateNode("LoadingScreen", worldCanvas);
        screen.AddComponent(new Image(ArtKeys.LoadingScreen, Vector2.One) { SortingOrder = 500 });
        var title = TextTemplate.Create(scene, screen, "Title", "WHEELWATT", 1f, 501);
        // The node's scale is 1, so this size is in the screen's own units and replaces the
        // template's 36.
        title.FontSize = 2.2f;
        var animation = scene.CreateNode("LoadingAnimation", screen);
        scene.CreateNode("LoadingIcon", animation).AddComponent(new Sprite(ArtKeys.LoadingIcon, new Vector2(2f, 2f)) { SortingOrder = 502 });
        screen.SetActive(false);
    }
}
