/*
 * Runs the game's per-frame work as a list of sections built once in the constructor. Run passes
 * the same GameManager and frame time down the list, so a section sees what earlier ones changed
 * in that frame.
 */
using Wheelwatt.Progression;
using Wheelwatt.Shop;
using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>
/// The controller's per-frame routine: twenty sections in a fixed order. Sections whose subsystems are
/// not built yet hold their places.
/// </summary>
public sealed class FrameRoutine
{
    /// <summary>
    /// The instances live as long as the routine, so anything a section stores in itself carries
    /// over to the next frame.
    /// </summary>
    private readonly IFrameSection[] sections;

    public FrameRoutine()
    {
        // Array order is execution order: moving an entry changes which state its neighbours see.
        sections = new IFrameSection[]
        {
            new HamsterDeploymentSection(),
            new ElevatorUnloadingSection(),
            new FloorCountersSection(),
            new ScoreCountersSection(),
            new PendingSection("generation buttons of the floors"),
            new PendingSection("elevator and distribution upgrade buttons"),
            new LevelBarSection(),
            new ShopButtonSection(),
            new CloudRespawnSection(),
            new BoostSection(),
            new HamsterPressCooldownSection(),
            new PendingSection("tutorial's free-gift step"),
            new PendingSection("tutorial's scroll arrows"),
            new PendingSection("tutorial's level-up pointer"),
            new PendingSection("tutorial state machine"),
            new StartupScrollSection(),
            new PendingSection("prestige star"),
            new LoadingScreenTimerSection(),
            new LoadingCircleSection(),
            new DemoScrollSection(),
        };
    }

    public IReadOnlyList<IFrameSection> Sections => sections;

    /// <summary>
    /// An exception in one section leaves the later ones unrun for that frame.
    /// </summary>
    public void Run(GameManager game, float deltaTime)
    {
        foreach (var section in sections)
        {
            section.Run(game, deltaTime);
        }
    }
}
