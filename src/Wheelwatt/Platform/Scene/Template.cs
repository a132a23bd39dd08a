namespace Wheelwatt.Platform;

/// <summary>
/// A recipe for a subtree of the scene. Creating it under a parent makes a node named after the
/// template followed by "(Clone)" and lets the recipe fill in its children and components.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneNode> build;

    public Template(string name, Action<SceneNode> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal void Build(SceneNode node) => build(node);
}
