namespace Wheelwatt.Core;

/// <summary>The level-up button's state and the tutorial's note that it has pointed at it.</summary>
public sealed partial class GameManager
{
    public bool levelUpButtonIncreaseSize;

    /// <summary>The tutorial has shown its pointer at the first level-up button.</summary>
    public bool levelUpPointerShown;

    /// <summary>The tutorial should point at the level-up button once the menus in the way have closed.</summary>
    public bool showLevelUpPointerAfterMenusAreGone;
}
