using Wheelwatt.Core;

namespace Wheelwatt.World;

/// <summary>
/// Counts down every slot's wait and sends a hamster to each unlocked stand whose wait is over. Locked
/// slots count down too, so a stand that opens sends its first hamster on the next frame.
/// </summary>
public sealed class HamsterDeploymentSection : IFrameSection
{
    /// <summary>Seconds between hamsters of the middle, left and right stands, before the random part.</summary>
    public static readonly float[] basePauseByStand = { 15f, 16.5f, 14.5f };

    public const float randomPause = 5f;

    public void Run(GameManager game, float deltaTime)
    {
        var timers = game.timeUntilNextHamsterDeployed;
        var unlocked = game.hamsterUnlocked;
        for (int slot = 0; slot < timers.Length; slot++)
        {
            // Not boosted: a boost speeds the hamsters up, not their arrivals.
            float left = timers[slot] -= deltaTime;
            if (unlocked[slot] && left < 0f)
            {
                game.DeployHamster(slot);
                timers[slot] = basePauseByStand[slot % 3] + game.Services.Random.Range(0f, randomPause);
            }
        }
    }
}
