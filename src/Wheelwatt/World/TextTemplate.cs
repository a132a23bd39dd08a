using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>Makes the game's labels: a node with one text, as the text template of the world makes them.</summary>
public static class TextTemplate
{
    public const float DefaultFontSize = 36f;

    public static Text Create(Scene scene, SceneNode parent, string name, string content, float scale, int sortingOrder = 0)
    {
        var node = scene.CreateNode(name, parent);
        node.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        return node.AddComponent(new Text(content) { FontSize = DefaultFontSize, SortingOrder = sortingOrder, Outlined = true });
    }
}
