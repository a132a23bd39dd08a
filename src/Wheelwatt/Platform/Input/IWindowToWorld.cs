using System.Numerics;

namespace Wheelwatt.Platform;

/// <summary>Where a window pixel (origin at the top left) lands in the game's world.</summary>
public interface IWindowToWorld
{
    Vector3 ToWorld(float windowX, float windowY);
}
