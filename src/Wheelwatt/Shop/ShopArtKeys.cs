namespace Wheelwatt.Shop;

/// <summary>The names of the shop's and the reward screen's artwork, which the desktop painters paint.</summary>
public static class ShopArtKeys
{
    public const string ShopBackground = "ShopBackground";
    public const string ShopShadow = "ShopShadow";
    public const string ShopBanner = "ShopBanner";
    public const string ShopTile = "ShopTile";
    public const string TileBand = "TileBand";
    public const string ShopWideTile = "ShopWideTile";
    public const string FreeGiftTile = "FreeGiftTile";
    public const string GiftIcon = "GiftIcon";
    public const string ValuePill = "ValuePill";
    public const string PlusIcon = "TimeWarpPlusIcon";
    public const string ConfirmationWindow = "ConfirmationWindow";
    public const string NotEnoughLeaves = "NotEnoughLeaves";
    public const string UnlockShop = "UnlockShopIcon";
    public const string TreePlanted = "TreePlantedIcon";
    public const string RewardBurst = "RewardBurst";
    public const string GreenButton = "GreenButton";
    public const string BodyBackground = "BodyBackground";
    public const string EarthIcon = "EarthIcon";

    /// <summary>Boost n and time warp n: a rocket and a clock, larger for the longer items.</summary>
    public static readonly string[] BoostIcons = { "BoostIcon1H", "BoostIcon4H", "BoostIcon16H" };
    public static readonly string[] TimeWarpIcons = { "TimeWarpIcon1H", "TimeWarpIcon4H", "TimeWarpIcon16H" };
}
