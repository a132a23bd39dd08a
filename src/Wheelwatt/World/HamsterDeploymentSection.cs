using System.Numerics;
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
        var timers = game.timeUntilNextHamsterDeployed.AsSpan();
        // Not boosted: a boost speeds the hamsters up, not their arrivals.
        CountDown(timers, deltaTime);
        var unlocked = game.hamsterUnlocked;
        int width = Vector<float>.Count;
        for (int from = 0; from < timers.Length; from += width)
        {
            // Most frames no wait is over: a group of slots is looked at one by one only when one of them is.
            int to = Math.Min(from + width, timers.Length);
            if (to - from == width && !Vector.LessThanAny(new Vector<float>(timers[from..]), Vector<float>.Zero))
            {
                continue;
            }
            for (int slot = from; slot < to; slot++)
            {
                if (timers[slot] < 0f && unlocked[slot])
                {
                    game.DeployHamster(slot);
                    timers[slot] = basePauseByStand[slot % 3] + game.Services.Random.Range(0f, randomPause);
                }
            }
        }
    }

    /// <summary>Takes the frame's time off every slot's wait, several slots at a time.</summary>
    private static void CountDown(Span<float> timers, float deltaTime)
    {
        int i = 0;
        var step = new Vector<float>(deltaTime);
        for (; i <= timers.Length - Vector<float>.Count; i += Vector<float>.Count)
        {
            (new Vector<float>(timers[i..]) - step).CopyTo(timers[i..]);
        }
        for (; i < timers.Length; i++)
        {
            timers[i] -= deltaTime;
        }
    }
}
