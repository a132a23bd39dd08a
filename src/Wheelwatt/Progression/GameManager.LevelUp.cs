namespace Wheelwatt.Core;

/// <summary>The level-up button's pulse and the request to open the level-up menu.</summary>
public sealed partial class GameManager
{
    public bool levelUpButtonIncreaseSize;

    /// <summary>Request: open the level-up menu on the next frame.</summary>
    public bool openLevelUpMenu;
}
