using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>References to the scene's fixed objects and templates, set when the scene is made.</summary>
public sealed partial class GameManager
{
    public Camera2D mainCamera = new();
    public WorldTemplates templates = null!;
    public SceneNode conversionTileCanvas = null!;
    public SceneNode worldCanvas = null!;
    public SceneNode menuCanvas = null!;
    public ScrollView scrollView = null!;
    public SceneNode scrollContent = null!;

    private Scene scene => Node.Scene;
}
