using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Shop;

/// <summary>A button on the shop's own panels: it finds the game and the shop at start and answers its presses.</summary>
public abstract class ShopPanelButton : Behaviour
{
    protected GameManager gameManager = null!;
    protected ShopManager shopManager = null!;
    private Action? press;

    public override void Start()
    {
        gameManager = GameManager.Of(Node.Scene);
        shopManager = gameManager.shopManager!;
        press ??= OnPressed;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    protected abstract void OnPressed();
}
