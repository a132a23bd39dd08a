namespace Wheelwatt.Core;

/// <summary>The two sections of the routine that drive the production chain.</summary>
public sealed partial class GameManager
{
    private partial IFrameSection HamsterDeploymentSection() => new PendingSection("hamster deployment");

    private partial IFrameSection ElevatorUnloadingSection() => new PendingSection("elevator unloading");
}
