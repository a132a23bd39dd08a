namespace Wheelwatt.Trees;

/// <summary>The shop's reward screen shows the planted tree.</summary>
public sealed partial class TreeMenuManager
{
    public const string PlantTreeReward = "PlantTree";

    partial void PlayTreePlantedReward() => gameManager.shopManager?.PlayReward(PlantTreeReward, 0);
}
