/*
 * Finds the loading screen under the world canvas, sizes it to the whole world space, sets its
 * flag, frame count and time, and leaves the loading circle hidden; start-up calls it once the
 * world is built.
 */
using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.Core;

/// <summary>The loading screen that covers the world for its first seconds, and the loading circle.</summary>
public sealed partial class GameManager
{
    public SceneNode? loadingScreen;
    public SceneNode? loadingCircle;

    public void LoadingScreenAndLoadingCircle()
    {
        loadingScreen = worldCanvas.RequireChild("LoadingScreen");
        loadingCircle = loadingScreen.RequireChild("LoadingAnimation").RequireChild("LoadingIcon");
        loadingScreen.LocalPosition = Vector3.Zero;
        loadingScreen.GetRequiredComponent<Image>().Size = new Vector2(worldSpaceWidth, worldSpaceHeight);
        loadingScreen.SetActive(true);
        loadingScreenActive = true;
        loadingScreenFrameCounts = 60;
        // With the default minimum of 1.5 this gives 3.
        loadingScreenTime = minLoadScreenTime + 1.5f;
        var title = loadingScreen.RequireChild("Title");
        // The X factor serves both axes, so the title keeps its proportions.
        title.LocalScale = new Vector3(scaleFactorX, scaleFactorX, 1f);
        title.LocalPosition = Vector3.Zero;
        var circleParent = loadingCircle.Parent!;
        circleParent.LocalScale = new Vector3(scaleFactorX, scaleFactorX, 1f);
        circleParent.LocalPosition = Vector3.Zero;
        // Switches off the icon's parent, so activating loadingCircle alone would not show it.
        circleParent.SetActive(false);
    }
}
