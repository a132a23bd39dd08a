/*
 * Holds the menu kinds as string constants, so code that sets or tests the panel's menuType can
 * share one spelling; each value equals its constant's name.
 */
namespace Wheelwatt.Progression;

/// <summary>The values of <see cref="GenerationPowerUpgradeManager.menuType"/>: which menu the panel shows.</summary>
public static class MenuTypes
{
    public const string Generation = "Generation";
    public const string GenerationReset = "GenerationReset";
    public const string Elevator = "Elevator";
    public const string Conversion = "Conversion";
    public const string Unlock = "Unlock";
    public const string LevelUp = "LevelUp";
    public const string MaxPower = "MaxPower";
    public const string WelcomeBack = "WelcomeBack";
}
