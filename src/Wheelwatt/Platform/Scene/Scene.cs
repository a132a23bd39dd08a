namespace Wheelwatt.Platform;

/// <summary>
/// The one scene of the game: its root nodes, every behaviour on them, the frame clock and the timers.
/// <see cref="RunFrame"/> is the whole frame loop: due timers, start steps, per-frame steps, late steps.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneNode> roots = new();
    private readonly List<Behaviour> behaviours = new();

    // The behaviours with a per-frame step and with a late step of their own, in registration order: most
    // behaviours only start or answer presses, and a frame need not look at them.
    private readonly List<Behaviour> updating = new();
    private readonly List<Behaviour> lateUpdating = new();

    /// <summary>Behaviours whose start step has not run, in registration order; most frames it is empty.</summary>
    private readonly List<Behaviour> pending = new();

    /// <summary>Every button in the scene, so a tap looks at the buttons, not at every node.</summary>
    private readonly List<Button> buttons = new();

    private long registrations;

    /// <summary>A behaviour was queued, or a node shown or a behaviour enabled, since the waiting ones were last looked at.</summary>
    private bool startsMayBeDue;

    /// <summary>While start steps run: the place in <see cref="pending"/> of the next one to look at.</summary>
    private int nextPending;

    /// <summary>While a start step runs: its behaviour's <see cref="Behaviour.Sequence"/>; else -1.</summary>
    private long startingSequence = -1;
    private bool anyRemoved;

    public Scene()
    {
        Timers = new Scheduler(Clock);
    }

    public FrameClock Clock { get; } = new();

    public Scheduler Timers { get; }

    public ReadOnlyItems<SceneNode> Roots => new(roots);

    /// <summary>The buttons of the scene's nodes, in the order they were added.</summary>
    public IReadOnlyList<Button> Buttons => buttons;

    public SceneNode CreateNode(string name, SceneNode? parent = null)
    {
        var node = new SceneNode(this, name);
        if (parent is null)
        {
            roots.Add(node);
        }
        else
        {
            node.SetParentUnchecked(parent);
        }
        return node;
    }

    /// <summary>Builds the template as a new node under the parent, named after it plus "(Clone)".</summary>
    public SceneNode Instantiate(Template template, SceneNode? parent)
    {
        var node = CreateNode(template.Name + "(Clone)", parent);
        template.Build(node);
        return node;
    }

    /// <summary>Removes the node and everything below it at once; their behaviours stop running.</summary>
    public void Destroy(SceneNode node)
    {
        if (node.IsDestroyed)
        {
            return;
        }
        node.DetachFromParent();
        MarkDestroyed(node);
    }

    /// <summary>A root of that name, else the first node of that name below the roots, depth first.</summary>
    public SceneNode? Find(string name)
    {
        foreach (var root in roots)
        {
            if (root.Name == name)
            {
                return root;
            }
        }
        foreach (var root in roots)
        {
            var found = root.FindDescendant(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Runs one frame of the given raw frame time (clamped by the clock).</summary>
    public void RunFrame(float rawDeltaTime)
    {
        float dt = Clock.Advance(rawDeltaTime);
        Timers.RunDue();
        StartPending();
        int count = updating.Count;
        for (int i = 0; i < count; i++)
        {
            var b = updating[i];
            if (b.Started && IsRunning(b))
            {
                b.Update(dt);
            }
        }
        count = lateUpdating.Count;
        for (int i = 0; i < count; i++)
        {
            var b = lateUpdating[i];
            if (b.Started && IsRunning(b))
            {
                b.LateUpdate(dt);
            }
        }
        if (anyRemoved)
        {
            behaviours.RemoveAll(b => b.Removed);
            updating.RemoveAll(b => b.Removed);
            lateUpdating.RemoveAll(b => b.Removed);
            anyRemoved = false;
        }
    }

    /// <summary>
    /// Runs every pending start step, including those of behaviours that start steps create, in the order the
    /// behaviours were registered. A behaviour on a hidden node keeps waiting until its node is shown.
    /// </summary>
    public void StartPending()
    {
        if (!startsMayBeDue)
        {
            return;
        }
        startsMayBeDue = false;
        for (nextPending = 0; nextPending < pending.Count;)
        {
            var b = pending[nextPending];
            if (b.Removed || b.Started)
            {
                Unqueue(nextPending);
            }
            else if (IsRunning(b))
            {
                Unqueue(nextPending);
                b.Started = true;
                startingSequence = b.Sequence;
                b.Start();
                startingSequence = -1;
            }
            else
            {
                nextPending++;
            }
        }
    }

    public BehavioursOfKind<T> BehavioursOf<T>() where T : Behaviour => new(behaviours);

    internal void Register(Behaviour behaviour)
    {
        behaviour.Sequence = registrations++;
        behaviours.Add(behaviour);
        var (update, lateUpdate) = BehaviourSteps.Of(behaviour.GetType());
        if (update)
        {
            updating.Add(behaviour);
        }
        if (lateUpdate)
        {
            lateUpdating.Add(behaviour);
        }
        Queue(behaviour);
    }

    /// <summary>A behaviour handed out again by a pool runs its start step again before its next frame.</summary>
    internal void StartAgain(Behaviour behaviour)
    {
        behaviour.Started = false;
        Queue(behaviour);
    }

    /// <summary>
    /// Puts the behaviour in its registration order among those waiting. One registered before the behaviour
    /// whose start step is running waits for the next frame, as it would if every behaviour were looked at in order.
    /// </summary>
    private void Queue(Behaviour behaviour)
    {
        if (behaviour.Pending)
        {
            return;
        }
        behaviour.Pending = true;
        startsMayBeDue = true;
        int at = pending.Count;
        while (at > 0 && pending[at - 1].Sequence > behaviour.Sequence)
        {
            at--;
        }
        pending.Insert(at, behaviour);
        if (behaviour.Sequence <= startingSequence)
        {
            nextPending++;
        }
    }

    private void Unqueue(int index)
    {
        pending[index].Pending = false;
        pending.RemoveAt(index);
    }

    internal void RegisterButton(Button button) => buttons.Add(button);

    /// <summary>A node was shown or a behaviour enabled: a behaviour waiting to start may now start.</summary>
    internal void NoteMayStart() => startsMayBeDue = true;

    internal void AddRoot(SceneNode node) => roots.Add(node);

    internal void RemoveRoot(SceneNode node) => roots.Remove(node);

    private static bool IsRunning(Behaviour b) => b.Runs;

    private void MarkDestroyed(SceneNode node)
    {
        node.IsDestroyed = true;
        foreach (var c in node.Components)
        {
            if (c is Behaviour b)
            {
                b.Removed = true;
                anyRemoved = true;
            }
            else if (c is Button button)
            {
                buttons.Remove(button);
            }
        }
        foreach (var child in node.Children)
        {
            MarkDestroyed(child);
        }
    }
}
