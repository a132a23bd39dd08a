using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>A button's artwork: its face sprite, a label, and the pressable area over the face.</summary>
public static class ButtonArt
{
    public static Button Build(SceneNode node, string key, Vector2 size, int order = 0)
    {
        FloorTemplates.AddSprite(node, key, size, order);
        var label = node.Scene.CreateNode("Text", node);
        label.AddComponent(new Text { FontSize = size.Y * 0.3f, SortingOrder = order + 1, Outlined = true });
        return node.AddComponent(new Button(size) { SortingOrder = order });
    }
}
