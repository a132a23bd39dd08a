namespace Wheelwatt.Core;

/// <summary>Spins the loading circle while a network wait runs; hides it otherwise.</summary>
public sealed class LoadingCircleSection : IFrameSection
{
    public void Run(GameManager game, float deltaTime)
    {
        var circle = game.loadingCircle!;
        circle.Parent!.SetActive(game.loadingCircleActive);
        if (game.loadingCircleActive)
        {
            circle.LocalRotation -= 2f;
        }
    }
}
