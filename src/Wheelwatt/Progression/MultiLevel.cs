namespace Wheelwatt.Progression;

/// <summary>
/// The buy modes of the upgrade menus' selector ("1x", "10x", "MAX"), the labels its knob shows, and the
/// most levels one offer counts in each mode.
/// </summary>
public static class MultiLevel
{
    public const string One = "1x";
    public const string Ten = "10x";
    public const string Max = "MAX";

    public const string OneLabel = "x1";
    public const string TenLabel = "x10";
    public const string MaxLabel = "MAX";

    /// <summary>The most levels one offer considers; the track's maximum stops it earlier in MAX mode.</summary>
    public static int Cap(string mode, bool generationFloor) => mode switch
    {
        Ten => 10,
        Max => generationFloor ? 100 : 10000,
        _ => 1,
    };
}
