using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Trees;

/// <summary>A button that opens the page of the fundraiser that plants the real trees (the shop's going-green tile).</summary>
public sealed class PlantTreesButton : Behaviour
{
    private GameManager gameManager = null!;
    private Action? press;

    public override void Start()
    {
        gameManager = GameManager.Of(Node.Scene);
        press ??= PlantTreesButtonPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void PlantTreesButtonPress()
    {
        gameManager.ButtonVibration();
        gameManager.OpenWebPage(WebAddresses.FundraisingPage);
    }
}
