using Wheelwatt.Platform;

namespace Wheelwatt.Core;

/// <summary>References to the scene's fixed objects, set when the scene is made.</summary>
public sealed partial class GameManager
{
    public Camera2D mainCamera = new();
}
