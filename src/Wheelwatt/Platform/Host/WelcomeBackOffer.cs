namespace Wheelwatt.Platform;

/// <summary>
/// The welcome back a simulated run met: how long the player had been away and, once the menu had
/// opened, the coins it offered plain and after an ad.
/// </summary>
public readonly record struct WelcomeBackOffer(double SecondsAway, bool Opened, double Coins, double AdCoins);
