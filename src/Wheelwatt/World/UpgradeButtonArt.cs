using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>
/// A world upgrade button: its face, the level on top ("Text"), the price below ("PriceText") beside its
/// coin icon ("CoinIcon"), and a highlight ("Highlight") that shows while the next level is affordable.
/// Sizes are in the button's own units; the world draws these buttons at about 0.01.
/// </summary>
public static class UpgradeButtonArt
{
    /// <summary>The share of the face's width that a line of text may take; longer lines are drawn smaller.</summary>
    public const float LineWidthShare = 0.86f;

    public static void Build(SceneNode button, string key, Vector2 size)
    {
        var scene = button.Scene;
        FloorTemplates.AddSprite(button, key, size, 0);
        button.AddComponent(new Button(size));
        AddLabel(scene, button, "Text");
        AddLabel(scene, button, "PriceText");
        FloorTemplates.AddSprite(scene.CreateNode("CoinIcon", button), ArtKeys.CoinIcon, Vector2.One, 1);
        FloorTemplates.AddSprite(scene.CreateNode("Highlight", button), ArtKeys.UpgradeHighlight, Vector2.One, 1);
        // The highlight rides on the face's top edge at its right end, above the level's digits.
        float badge = BadgeSize(size);
        Shape(button, key, size, highlightAt: new Vector2((size.X - badge) / 2f, (size.Y + badge * 0.2f) / 2f));
    }

    /// <summary>The share of a round face's width a line may take: its chords above and below the middle are shorter.</summary>
    public const float RoundLineWidthShare = 0.7f;

    /// <summary>Widest a line of text may be on a face of this size; a square face is drawn round.</summary>
    public static float MaxLineWidth(Vector2 size) => size.X * (size.X == size.Y ? RoundLineWidthShare : LineWidthShare);

    /// <summary>Gives the button a face of this key and size and lays its texts and icons out on it.</summary>
    public static void Shape(SceneNode button, string key, Vector2 size, Vector2 highlightAt)
    {
        var face = button.GetRequiredComponent<Sprite>();
        face.Key = key;
        face.Size = size;
        button.GetRequiredComponent<Button>().HitSize = size;
        float rowGap = RowGap(size);
        var level = button.RequireChild("Text").GetRequiredComponent<Text>();
        level.FontSize = rowGap * 0.36f;
        level.Node.LocalPosition = new Vector3(0f, rowGap * 0.2f, 0f);
        var price = button.RequireChild("PriceText").GetRequiredComponent<Text>();
        price.FontSize = rowGap * 0.34f;
        price.Node.LocalPosition = new Vector3(0f, -rowGap * 0.2f, 0f);
        var coin = button.RequireChild("CoinIcon");
        coin.LocalPosition = new Vector3(0f, -rowGap * 0.2f, 0f);
        coin.GetRequiredComponent<Sprite>().Size = new Vector2(rowGap * 0.32f, rowGap * 0.32f);
        var highlight = button.RequireChild("Highlight");
        highlight.LocalPosition = new Vector3(highlightAt, 0f);
        float badge = BadgeSize(size);
        highlight.GetRequiredComponent<Sprite>().Size = new Vector2(badge, badge);
    }

    private static float RowGap(Vector2 size) => MathF.Min(size.Y, size.X * 0.62f);

    private static float BadgeSize(Vector2 size) => RowGap(size) * 0.34f;

    /// <summary>The face and the pressable area at one order, the texts and icons just above it.</summary>
    public static void SetOrder(SceneNode button, int order)
    {
        button.GetRequiredComponent<Sprite>().SortingOrder = order;
        button.GetRequiredComponent<Button>().SortingOrder = order;
        button.RequireChild("Text").GetRequiredComponent<Text>().SortingOrder = order + 1;
        button.RequireChild("PriceText").GetRequiredComponent<Text>().SortingOrder = order + 1;
        button.RequireChild("CoinIcon").GetRequiredComponent<Sprite>().SortingOrder = order + 1;
        button.RequireChild("Highlight").GetRequiredComponent<Sprite>().SortingOrder = order + 1;
    }

    private static void AddLabel(Scene scene, SceneNode button, string name) =>
        scene.CreateNode(name, button).AddComponent(new Text { SortingOrder = 1, Outlined = true });
}
