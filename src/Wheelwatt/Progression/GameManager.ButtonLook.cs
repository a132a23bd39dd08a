namespace Wheelwatt.Core;

/// <summary>The test that enables a price button.</summary>
public sealed partial class GameManager
{
    /// <summary>A price is affordable up to a hundredth of a coin short.</summary>
    public static bool Affordable(double price, double balance) => price <= balance + 0.01f;
}
