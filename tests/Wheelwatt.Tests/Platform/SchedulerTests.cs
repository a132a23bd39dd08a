/*
 * Checks the scene's timers, which move on with RunFrame: delayed calls, repeating calls and
 * routines that yield the seconds to wait. Callbacks add to a shared list. RunFrames steps the
 * scene by 0.1 s a frame, and a call runs in the first frame whose total time has reached it.
 */
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Platform;

public sealed class SchedulerTests
{
    private readonly Scene scene = new();
    private readonly List<string> calls = new();

    private void RunFrames(int frames, float dt = 0.1f)
    {
        for (int i = 0; i < frames; i++)
        {
            scene.RunFrame(dt);
        }
    }

    [Fact]
    public void Calls_run_in_the_order_they_fall_due_whatever_order_they_were_scheduled_in()
    {
        scene.Timers.Invoke("late", () => calls.Add("late"), 0.35f);
        scene.Timers.Invoke("early", () => calls.Add("early"), 0.15f);
        scene.Timers.Invoke("same-frame-later", () => calls.Add("same-frame-later"), 0.18f);

        // Two frames bring the clock to 0.2, so 0.15 and 0.18 both fall in the second frame, while
        // 0.35 waits for the fourth.
        RunFrames(2);
        Assert.Equal(new[] { "early", "same-frame-later" }, calls);

        RunFrames(2);
        Assert.Equal(new[] { "early", "same-frame-later", "late" }, calls);
    }

    [Fact]
    public void A_repeating_call_keeps_its_interval_and_stops_when_cancelled()
    {
        scene.Timers.InvokeRepeating("tick", () => calls.Add("tick"), 0.4f, 1f);

        // Calls are due at 0.4 and 1.4, and the counts are read at 0.3, 0.5 and 1.5. Reading
        // between due times keeps float error in the summed steps from tipping a result.
        RunFrames(3);
        Assert.Empty(calls);
        RunFrames(2);
        Assert.Single(calls);
        RunFrames(10);
        Assert.Equal(2, calls.Count);

        scene.Timers.Cancel("tick");
        RunFrames(20);
        Assert.Equal(2, calls.Count);
        Assert.False(scene.Timers.IsPending("tick"));
    }

    [Fact]
    public void A_wait_goes_on_after_the_seconds_it_yields()
    {
        // StartWait runs the routine to its first yield at once, before a frame. The yield of 0
        // resumes at 0.1, so the half second ends near 0.6: not yet after five frames, past it
        // after seven.
        scene.Timers.StartWait(Routine());

        Assert.Equal(new[] { "begin" }, calls);
        RunFrames(1);
        Assert.Equal(new[] { "begin", "next frame" }, calls);
        RunFrames(4);
        Assert.Equal(2, calls.Count);
        RunFrames(2);
        Assert.Equal(new[] { "begin", "next frame", "after half a second" }, calls);

        IEnumerator<float> Routine()
        {
            calls.Add("begin");
            yield return 0f;
            calls.Add("next frame");
            yield return 0.5f;
            calls.Add("after half a second");
        }
    }
}
