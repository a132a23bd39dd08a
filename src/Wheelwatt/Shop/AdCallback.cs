namespace Wheelwatt.Shop;

/// <summary>One report of the ad service, kept until the frame loop handles it.</summary>
public readonly record struct AdCallback(AdCallbackKind Kind, string Message = "", string RewardType = "", double RewardAmount = 0);
