/*
 * Drives a Scene by hand, one RunFrame at a time, and checks how the frame time is clamped, in
 * what order Start, Update and LateUpdate run, and how hiding, disabling, destroying and pooling
 * affect them. Small behaviours write each step into a list, and the tests compare that list with
 * the full expected sequence, so a missing, extra or misplaced call fails.
 */
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Platform;

public sealed class FrameLoopTests
{
    /// <summary>
    /// Steps grows over all frames, while LastDelta keeps only the time given to the latest Update.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Steps = new();
        public float LastDelta;

        public override void Start() => Steps.Add("start");

        public override void Update(float deltaTime)
        {
            Steps.Add("update");
            LastDelta = deltaTime;
        }

        public override void LateUpdate(float deltaTime) => Steps.Add("late");
    }

    /// <summary>
    /// A 5 second frame is cut to a third of a second, and a negative one becomes 0. Infinity also
    /// becomes 0, not the upper limit, so it is handled as a strange value and not as a long frame.
    /// </summary>
    [Theory]
    [InlineData(0.016f, 0.016f)]
    [InlineData(5f, 1f / 3f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void A_frame_time_spike_or_a_strange_value_is_clamped(float raw, float expected)
    {
        var scene = new Scene();
        var probe = scene.CreateNode("probe").AddComponent(new Probe());

        scene.RunFrame(raw);

        Assert.Equal(expected, probe.LastDelta, 6);
        Assert.Equal(expected, scene.Clock.DeltaTime, 6);
    }

    [Fact]
    public void Behaviours_start_once_then_update_then_run_their_late_step_and_hidden_ones_wait()
    {
        var scene = new Scene();
        var probe = scene.CreateNode("probe").AddComponent(new Probe());
        var hiddenNode = scene.CreateNode("hidden");
        hiddenNode.SetActive(false);
        // Added after its node was hidden and before any frame ran, so a Start recorded here could
        // only come from a hidden node.
        var hidden = hiddenNode.AddComponent(new Probe());

        scene.RunFrame(0.1f);
        scene.RunFrame(0.1f);

        Assert.Equal(new[] { "start", "update", "late", "update", "late" }, probe.Steps);
        Assert.Empty(hidden.Steps);

        hiddenNode.SetActive(true);
        scene.RunFrame(0.1f);
        Assert.Equal(new[] { "start", "update", "late" }, hidden.Steps);
    }

    [Fact]
    public void A_destroyed_node_leaves_the_scene_and_its_behaviours_stop()
    {
        var scene = new Scene();
        var parent = scene.CreateNode("parent");
        // The template's build step adds the Probe to the copy, which is why the probe is fetched
        // from the child afterwards.
        var child = scene.Instantiate(new Template("Thing", n => n.AddComponent(new Probe())), parent);
        var probe = child.GetRequiredComponent<Probe>();
        scene.RunFrame(0.1f);

        scene.Destroy(child);
        scene.RunFrame(0.1f);

        Assert.Equal("Thing(Clone)", child.Name);
        Assert.Null(scene.Find("Thing(Clone)"));
        Assert.Empty(parent.Children);
        // One set of steps for two frames: the frame after Destroy added nothing.
        Assert.Equal(new[] { "start", "update", "late" }, probe.Steps);
    }

    private sealed class Named(string name, List<string> log) : Behaviour
    {
        public override void Start() => log.Add(name);
    }

    private sealed class LateOnly(List<string> log) : Behaviour
    {
        public override void LateUpdate(float deltaTime) => log.Add("late");
    }

    [Fact]
    public void Start_steps_due_together_run_in_the_order_the_behaviours_were_made_and_a_pooled_one_starts_again()
    {
        var scene = new Scene();
        var log = new List<string>();
        var parking = scene.CreateNode("parking");
        parking.SetActive(false);
        // The parking node is inactive, so a behaviour returned to the pool lies under a hidden
        // node and gets no steps until it is taken again.
        var pool = new TemplatePool(scene, new Template("Pooled", n => n.AddComponent(new Named("pooled", log))), parking);
        var first = pool.Take(scene.CreateNode("stand"));
        var hidden = scene.CreateNode("hidden");
        hidden.SetActive(false);
        hidden.AddComponent(new Named("shown later", log));
        scene.RunFrame(0.1f);
        pool.Return(first);
        scene.CreateNode("newer").AddComponent(new Named("newer", log));

        // Taken again after a newer behaviour was made: it was made first, so it starts first.
        pool.Take(scene.CreateNode("other stand"));
        // Three starts are now due in one frame. The order of making is pooled, shown later,
        // newer, although newer was the first of them to stand under an active node. With the
        // single "pooled" from the first frame this gives the four entries expected below.
        hidden.SetActive(true);
        scene.RunFrame(0.1f);

        Assert.Equal(new[] { "pooled", "pooled", "shown later", "newer" }, log);
    }

    [Fact]
    public void A_behaviour_with_only_a_late_step_runs_it_and_a_disabled_one_waits_to_start_until_enabled()
    {
        var scene = new Scene();
        var log = new List<string>();
        scene.CreateNode("late").AddComponent(new LateOnly(log));
        var waiting = scene.CreateNode("disabled").AddComponent(new Probe());
        // Disabled before the first frame, so its Start is still owed when it is enabled two
        // frames later.
        waiting.Enabled = false;
        scene.RunFrame(0.1f);
        scene.RunFrame(0.1f);
        Assert.Empty(waiting.Steps);

        waiting.Enabled = true;
        scene.RunFrame(0.1f);

        Assert.Equal(new[] { "late", "late", "late" }, log);
        Assert.Equal(new[] { "start", "update", "late" }, waiting.Steps);
    }
}
