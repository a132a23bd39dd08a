using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>The buttons on a floor that is still to unlock: pay in coins, pay in leaves, or watch for free coins.</summary>
public sealed record UnlockRow(PricedButtonParts Coin, PricedButtonParts Leaf, PricedButtonParts FreeCoins)
{
    /// <summary>Whether the row's parts are still those of these buttons.</summary>
    public bool Stands(SceneNode coin, SceneNode leaf, SceneNode freeCoins) =>
        ReferenceEquals(Coin.Node, coin) && ReferenceEquals(Leaf.Node, leaf) && ReferenceEquals(FreeCoins.Node, freeCoins);
}
