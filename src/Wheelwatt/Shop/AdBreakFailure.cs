namespace Wheelwatt.Shop;

/// <summary>For tests: which step of the desktop's ad break fails.</summary>
public enum AdBreakFailure
{
    None,
    Load,
    Show,
}
