namespace Wheelwatt.Core;

/// <summary>The level-up button's pulse; the tutorial's flags for pointing at it live with the tutorial.</summary>
public sealed partial class GameManager
{
    public bool levelUpButtonIncreaseSize;
}
