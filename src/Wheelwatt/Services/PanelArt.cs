using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Services;

/// <summary>The parts the small panels are made of, in the panel's own units.</summary>
public static class PanelArt
{
    public static readonly Rgba TextColor = new(74, 46, 36);

    public static SceneNode Place(SceneNode parent, string name, Vector3 at, float scale = 1f)
    {
        var node = parent.Scene.CreateNode(name, parent);
        node.LocalPosition = at;
        node.LocalScale = new Vector3(scale, scale, 1f);
        return node;
    }

    public static Sprite AddSprite(SceneNode parent, string name, string key, Vector2 size, Vector3 at, int order) =>
        Place(parent, name, at).AddComponent(new Sprite(key, size) { SortingOrder = order });

    /// <summary>A dark label without outline, wrapped to the given width in text units.</summary>
    public static Text AddText(SceneNode parent, string name, string content, Vector3 at, float scale, float width, int order)
    {
        var text = TextTemplate.Create(parent.Scene, parent, name, content, scale, order);
        text.Node.LocalPosition = at;
        text.BoxSize = new Vector2(width, 0f);
        text.Color = TextColor;
        text.Outlined = false;
        return text;
    }

    /// <summary>A button with its face and a white outlined caption.</summary>
    public static Button AddButton(SceneNode parent, string name, string key, Vector2 size, Vector3 at, int order, string caption = "")
    {
        var node = Place(parent, name, at);
        var button = ButtonArt.Build(node, key, size, order);
        node.RequireChild("Text").GetRequiredComponent<Text>().SetText(caption);
        return button;
    }

    /// <summary>Draws a button's face, caption and pressable area at one order.</summary>
    public static void SetOrders(SceneNode button, int order)
    {
        button.GetRequiredComponent<Sprite>().SortingOrder = order;
        button.GetRequiredComponent<Button>().SortingOrder = order;
        if (button.FindChild("Text")?.GetComponent<Text>() is Text caption)
        {
            caption.SortingOrder = order + 1;
        }
    }

    /// <summary>The round red close button, drawn at the scale the panels give it.</summary>
    public static Template CloseButton { get; } = new("CloseButton", n => ButtonArt.Build(n, ArtKeys.CloseButton, new Vector2(13.5f, 13.5f)));
}
