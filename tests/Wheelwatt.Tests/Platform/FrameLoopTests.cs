/*
 * Steps a Scene by hand, one RunFrame call per frame, and checks what its behaviours see: the
 * delta time they receive, the order of their steps and what makes them wait or stop. A nested
 * Probe component records its steps and its last delta. The tests compare those records between
 * frames, so a step can show up only after a RunFrame call.
 */
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Platform;

public sealed class FrameLoopTests
{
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
    /// The cap is a third of a second: 5 s comes through as 1/3, while a negative, NaN or infinite
    /// time becomes 0 rather than the cap.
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
        // The node is hidden before the probe is added, so the probe is never active during the
        // first two frames.
        var hidden = hiddenNode.AddComponent(new Probe());

        scene.RunFrame(0.1f);
        scene.RunFrame(0.1f);

        Assert.Equal(new[] { "start", "update", "late", "update", "late" }, probe.Steps);
        Assert.Empty(hidden.Steps);

        hiddenNode.SetActive(true);
        // The start is put off, not lost: the first frame after the node is shown gives start,
        // update and late together.
        scene.RunFrame(0.1f);
        Assert.Equal(new[] { "start", "update", "late" }, hidden.Steps);
    }

    [Fact]
    public void A_destroyed_node_leaves_the_scene_and_its_behaviours_stop()
    {
        var scene = new Scene();
        var parent = scene.CreateNode("parent");
        var child = scene.Instantiate(new Template("Thing", n => n.AddComponent(new Probe())), parent);
        var probe = child.GetRequiredComponent<Probe>();
        scene.RunFrame(0.1f);

        // The frame before gave the probe one full round, so a list still three long after the
        // next frame shows that Destroy stopped it.
        scene.Destroy(child);
        scene.RunFrame(0.1f);

        Assert.Equal("Thing(Clone)", child.Name);
        Assert.Null(scene.Find("Thing(Clone)"));
        Assert.Empty(parent.Children);
        Assert.Equal(new[] { "start", "update", "late" }, probe.Steps);
    }
}
