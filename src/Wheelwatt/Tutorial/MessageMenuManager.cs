using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Tutorial;

/// <summary>
/// The game's one-button message box. A caller writes <see cref="GameManager.messageMenuText"/> and opens
/// it; it rises from below the screen over the darkened world and closes at once when acknowledged,
/// leaving the dimming layer as it found it.
/// </summary>
public sealed class MessageMenuManager : Behaviour
{
    /// <summary>Above every other menu.</summary>
    public const int blackScreenOrderWhileOpen = 199;

    public GameManager gameManager = null!;
    public int previousBlackScreenLayer;
    public bool previousBlackScreenActive;
    public bool messageMenuActive;
    public Vector3 finalLocation = Vector3.Zero;
    public float menuMoveSpeed = 50f;
    public float menuStartingY_Position;

    public override void Start()
    {
        gameManager = GameManager.Of(Node.Scene);
        float height = Node.GetRequiredComponent<Sprite>().Size.Y;
        menuStartingY_Position = -(height * gameManager.scaleFactorX * 1.25f / 2f) - gameManager.worldSpaceHeight / 2f;
        Node.LocalPosition = new Vector3(0f, menuStartingY_Position, 0f);
    }

    public override void Update(float deltaTime)
    {
        if (messageMenuActive)
        {
            Motion.StepToward(Node, finalLocation, menuMoveSpeed * deltaTime, Node.LocalPosition.Z);
        }
    }

    /// <summary>Opens the menu with whatever text the controller's message text holds.</summary>
    public void OpenMessageMenu()
    {
        if (messageMenuActive)
        {
            return;
        }
        messageMenuActive = true;
        var shade = gameManager.blackScreen!;
        var image = shade.GetRequiredComponent<Image>();
        previousBlackScreenActive = shade.ActiveSelf;
        previousBlackScreenLayer = image.SortingOrder;
        shade.SetActive(true);
        image.SortingOrder = blackScreenOrderWhileOpen;
    }

    public void CloseMessageMenu()
    {
        if (!messageMenuActive)
        {
            return;
        }
        messageMenuActive = false;
        var shade = gameManager.blackScreen!;
        shade.SetActive(previousBlackScreenActive);
        shade.GetRequiredComponent<Image>().SortingOrder = previousBlackScreenLayer;
        Node.LocalPosition = new Vector3(0f, menuStartingY_Position, 0f);
    }
}
