using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>
/// The parts of a button with a price and a currency icon that are written every frame, found once: looking
/// them up by name each frame cost more than writing them.
/// </summary>
public sealed class PricedButtonParts
{
    public PricedButtonParts(GameManager game, SceneNode node)
    {
        Node = node;
        Button = node.GetRequiredComponent<Button>();
        Text = game.ButtonText(node);
        Icon = node.RequireChild("CurrencyIcon");
        IconSprite = Icon.GetRequiredComponent<Sprite>();
    }

    public SceneNode Node { get; }

    public Button Button { get; }

    public Text Text { get; }

    public SceneNode Icon { get; }

    public Sprite IconSprite { get; }
}
