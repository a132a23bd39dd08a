using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>The two sections of the routine that drive the production chain.</summary>
public sealed partial class GameManager
{
    private partial IFrameSection HamsterDeploymentSection() => new HamsterDeploymentSection();

    private partial IFrameSection ElevatorUnloadingSection() => new ElevatorUnloadingSection();
}
