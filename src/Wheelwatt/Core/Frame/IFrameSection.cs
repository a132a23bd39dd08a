namespace Wheelwatt.Core;

/// <summary>One section of the controller's per-frame routine.</summary>
public interface IFrameSection
{
    void Run(GameManager game, float deltaTime);
}
