using System.Numerics;

namespace Wheelwatt.Platform;

/// <summary>
/// Objects of one template that come and go all the time (hamsters, sparks, bursts, clouds). A returned
/// object leaves the scene at once, parked out of sight; a taken one comes back as if newly created:
/// at its new parent's origin, shown, its <see cref="IReusable"/> parts as newly built at once, and its
/// behaviours start again before their next frame. Reuse keeps the frame loop from allocating while such
/// objects come and go.
/// </summary>
public sealed class TemplatePool
{
    private readonly Scene scene;
    private readonly Template template;
    private readonly SceneNode parking;
    private readonly Stack<SceneNode> idle = new();

    /// <param name="parking">A hidden node that holds the returned objects.</param>
    public TemplatePool(Scene scene, Template template, SceneNode parking)
    {
        this.scene = scene;
        this.template = template;
        this.parking = parking;
    }

    public int IdleCount => idle.Count;

    /// <summary>How many objects have been taken since the game started (a count of the bursts shown, say).</summary>
    public long TakenCount { get; private set; }

    public SceneNode Take(SceneNode parent)
    {
        TakenCount++;
        if (!idle.TryPop(out var node))
        {
            return scene.Instantiate(template, parent);
        }
        node.SetParent(parent);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        node.LocalRotation = 0f;
        node.LocalYaw = 0f;
        node.SetActive(true);
        StartAgain(node);
        return node;
    }

    public void Return(SceneNode node)
    {
        if (node.Parent == parking)
        {
            return;
        }
        node.SetParent(parking);
        idle.Push(node);
    }

    private void StartAgain(SceneNode node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IReusable reusable)
            {
                reusable.ResetForReuse();
            }
            if (components[i] is Behaviour behaviour)
            {
                scene.StartAgain(behaviour);
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            StartAgain(children[i]);
        }
    }
}
