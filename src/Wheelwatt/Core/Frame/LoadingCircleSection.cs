namespace Wheelwatt.Core;

/// <summary>Spins the loading circle while a network wait runs (it stands still under reduced motion); hides it otherwise.</summary>
public sealed class LoadingCircleSection : IFrameSection
{
    public void Run(GameManager game, float deltaTime)
    {
        var circle = game.loadingCircle!;
        circle.Parent!.SetActive(game.loadingCircleActive);
        if (game.loadingCircleActive && !game.options.ReducedMotion)
        {
            circle.LocalRotation -= 2f;
        }
    }
}
