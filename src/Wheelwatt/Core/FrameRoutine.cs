/*
 * Builds its sections once and runs them one after another on each Run call, handing every section
 * the same game and frame time. Sections share state through the GameManager, so a change made by
 * an earlier one is visible to later ones in the same frame.
 */
using Wheelwatt.Progression;
using Wheelwatt.Shop;
using Wheelwatt.Tutorial;
using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>
/// The controller's per-frame routine: twenty sections in a fixed order.
/// </summary>
public sealed class FrameRoutine
{
    private readonly IFrameSection[] sections;

    public FrameRoutine()
    {
        // Array order is running order. Some sections, such as FloorCountersSection, remember what
        // they last showed, so the instances must live across frames.
        sections = new IFrameSection[]
        {
            new HamsterDeploymentSection(),
            new ElevatorUnloadingSection(),
            new FloorCountersSection(),
            new ScoreCountersSection(),
            new GenerationButtonsSection(),
            new TowerAndConversionButtonsSection(),
            new LevelBarSection(),
            new ShopButtonSection(),
            new CloudRespawnSection(),
            new BoostSection(),
            new HamsterPressCooldownSection(),
            new FreeGiftLessonSection(),
            new ScrollArrowsSection(),
            new LevelUpLessonSection(),
            new TutorialSection(),
            new StartupScrollSection(),
            new PrestigeStarSection(),
            new LoadingScreenTimerSection(),
            new LoadingCircleSection(),
            new DemoScrollSection(),
        };
    }

    public IReadOnlyList<IFrameSection> Sections => sections;

    public void Run(GameManager game, float deltaTime)
    {
        foreach (var section in sections)
        {
            section.Run(game, deltaTime);
        }
    }
}
