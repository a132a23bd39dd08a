using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Trees;

/// <summary>A button that opens the page of the fundraiser that plants the real trees (the shop's going-green tile).</summary>
public sealed class PlantTreesButton : PressBehaviour
{

    protected override void OnPressed()
    {
        Game.ButtonVibration();
        Game.OpenWebPage(WebAddresses.FundraisingPage);
    }
}
