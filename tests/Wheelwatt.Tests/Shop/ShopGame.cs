using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Shop;
using Wheelwatt.Tests.World;

namespace Wheelwatt.Tests.Shop;

/// <summary>A game past the tutorial with the shop unlocked and leaves to spend, driven through taps.</summary>
internal sealed class ShopGame : IDisposable
{
    private readonly ChainGame chain;

    private ShopGame(ChainGame chain) => this.chain = chain;

    public HeadlessHost Host => chain.Host;

    public GameManager Game => chain.Game;

    public ShopManager Shop => Game.shopManager!;

    public static ShopGame Start(Action<GameManager>? prepare = null, int leaves = 1000) =>
        new(ChainGame.Start(g =>
        {
            g.shopUnlocked = true;
            // Past the tutorial's free-gift lesson, which would otherwise take over an open shop.
            g.freeShopItemUsed = true;
            g.playerHamsterLeaves = leaves;
            prepare?.Invoke(g);
        }));

    /// <summary>No hamster delivers, so only the shop changes the coins.</summary>
    public void HoldHamsters() => chain.HoldHamsters();

    /// <summary>Taps the shop button and lets the panel slide into place.</summary>
    public void Open()
    {
        Host.Tap(Game.shopButton!);
        Host.Run(0.5);
    }

    public SceneNode Tile(string type, int n) => Shop.shopScrollContainer.FindChild(type + "Tile" + n)!;

    /// <summary>Taps the item's buy button and then the window's button once it has slid in.</summary>
    public void Buy(string type, int n)
    {
        Host.Tap(Tile(type, n).RequireChild("BuyButton"));
        Host.Run(0.3);
        Host.Tap(Shop.shopConfirmationButton.Node);
    }

    public SceneNode FreeGift(string button) => Shop.shopScrollContainer.FindDescendant(button)!;

    public void Dispose() => chain.Dispose();
}
