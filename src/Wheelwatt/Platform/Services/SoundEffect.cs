namespace Wheelwatt.Platform.Services;

/// <summary>The short sounds the game asks for, one for each moment a player should hear.</summary>
public enum SoundEffect
{
    HamsterTap,
    ButtonPress,
    Purchase,
    CoinsArrive,
    ElevatorArrival,
    CoinCarSale,
    LevelUp,
    FloorUnlocked,
    PrestigeStar,
    FreeGift,
    AdReward,
}
