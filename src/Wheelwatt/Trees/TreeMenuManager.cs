using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Progression;
using Wheelwatt.Services;
using Wheelwatt.Tutorial;
using Wheelwatt.World;

namespace Wheelwatt.Trees;

/// <summary>
/// Trees for production milestones. Every ten seconds it checks whether production has passed the next
/// milestone since the last welcome back; a milestone waits for three seconds without menus, then a tree
/// is counted and its menu tells what the hamsters now power. "OK" drops the tree into its place in the
/// world. Ten trees become a real tree: after an internet check the planting is reported and the count
/// starts again. The tree button opens the same menu as "Going Green".
/// </summary>
public sealed partial class TreeMenuManager : Behaviour
{
    public const float MenuSlideSpeed = 50f;
    public const float QuietSeconds = 3f;
    public const float TreeDropSpeed = 20f;
    public const float TreeDropScale = 25f;
    public const float PlantingTimeout = 30f;

    /// <summary>In the panel's top right corner, as the other menus carry theirs, beside the title rather than on it.</summary>
    public static readonly Vector3 CloseButtonPosition = new(4.6f, 4.75f, 0f);
    public const float FirstCheckDelay = 2f;
    public const float CheckInterval = 10f;
    public const int MilestoneCount = 20;
    public const string NoNetworkText = "No network found. Check connection then try again.";

    public bool showUnlockTreeMenu;
    public float noMenuTimer;
    public float treeMenuStartingY_Position;
    public Text treeMenuBodyText = null!;
    public Text treeCountText = null!;
    public Text treeHeadlineText = null!;
    public SceneNode ackButton = null!;
    public SceneNode treeMenuCloseButton = null!;
    public string ackButtonType = "";
    public float currentAnimatedTreeScale;
    public float finalAnimatedTreeScale;
    public bool treeBeingAnimated;
    public int finalTreeSortingLayer;
    public int currentBlackScreenLayer;
    public bool realTreePlantingActive;
    public float realTreePlantingTimeLeft;
    public bool foundMenuManager;
    public MessageMenuManager? messageMenuManager;
    public bool waitingForMessageMenuToClose;
    public GameManager gameManager = null!;
    public AppEventReporter appEventReporter = null!;

    private Text ackCaption = null!;
    private Action? checkIfTreeUnlocked;
    private Action<bool>? plantingConnectionAnswer;

    public override void Start()
    {
        gameManager = GameManager.Of(Node.Scene);
        appEventReporter = gameManager.Node.GetComponentInChildren<AppEventReporter>()!;
        treeMenuBodyText = Node.RequireChild("TreeBodyText").GetRequiredComponent<Text>();
        treeCountText = Node.RequireChild("TreeCountText").GetRequiredComponent<Text>();
        treeHeadlineText = Node.RequireChild("TreeHeaderText").GetRequiredComponent<Text>();
        ackButton = Node.RequireChild("AckButton");
        ackCaption = ackButton.RequireChild("Text").GetRequiredComponent<Text>();
        float menuHeight = TreeMenuArt.PanelSize.Y * Node.LocalScale.Y;
        treeMenuStartingY_Position = -(menuHeight * 1.25f) / 2f - gameManager.worldSpaceHeight / 2f;
        Park();
        CreateCloseButton();
        gameManager.treeButton?.AddComponent(new TreeButton());
        checkIfTreeUnlocked ??= CheckIfTreeUnlocked;
        Node.Scene.Timers.InvokeRepeating(nameof(CheckIfTreeUnlocked), checkIfTreeUnlocked, FirstCheckDelay, CheckInterval);
    }

    /// <summary>The production a milestone asks for: the first three at a quarter, a half and three quarters of their table value.</summary>
    public static double MilestoneThreshold(int treesUnlocked)
    {
        double share = treesUnlocked switch { 0 => 0.25, 1 => 0.5, 2 => 0.75, _ => 1.0 };
        return GameMechanics.releaseTreeMilestone[treesUnlocked] * share;
    }

    /// <summary>Whether production has passed the next milestone; reaching it exactly is not enough.</summary>
    public static bool IsMilestonePassed(double productionPerSecond, int treesUnlocked) =>
        productionPerSecond > MilestoneThreshold(treesUnlocked);

    /// <summary>
    /// Makes the next milestone due when the welcome back has armed it and production is above its
    /// threshold. After the last milestone nothing more falls due, and while ten trees wait to be planted
    /// the milestone waits too: the world has ten places for trees.
    /// </summary>
    public void CheckIfTreeUnlocked()
    {
        int next = gameManager.treesUnlocked;
        if (next < 0 || next >= MilestoneCount || gameManager.playerTrees >= gameManager.numTreesForRealTree)
        {
            return;
        }
        if (gameManager.treeRewardAvailable && IsMilestonePassed(gameManager.GetProductionPerSecond(), next))
        {
            showUnlockTreeMenu = true;
            gameManager.treeRewardAvailable = false;
            noMenuTimer = 0f;
        }
    }

    public override void Update(float deltaTime)
    {
        if (showUnlockTreeMenu)
        {
            WaitForQuiet(deltaTime);
        }
        if (gameManager.treeMenuActive)
        {
            Node.LocalPosition = Motion.StepInPlane(Node.LocalPosition, Vector3.Zero, MenuSlideSpeed * deltaTime, Node.LocalPosition.Z);
        }
        if (gameManager.closeTrees)
        {
            gameManager.closeTrees = false;
            CloseTreeMenu();
        }
        if (treeBeingAnimated)
        {
            DropTree(deltaTime);
        }
        if (realTreePlantingActive)
        {
            realTreePlantingTimeLeft -= deltaTime;
            if (realTreePlantingTimeLeft <= 0f)
            {
                CompletePlanting();
            }
        }
        if (waitingForMessageMenuToClose && messageMenuManager?.messageMenuActive != true)
        {
            ShowBlackScreen(GameManager.blackScreenMenuOrder);
            waitingForMessageMenuToClose = false;
        }
        if (!foundMenuManager)
        {
            FindMessageMenu();
        }
    }

    /// <summary>A milestone reached: the tree is counted and its menu opens.</summary>
    public void OpenTreeUnlockMenu()
    {
        showUnlockTreeMenu = false;
        gameManager.treeMenuActive = true;
        gameManager.treeRewardAvailable = false;
        ShowBlackScreen(GameManager.blackScreenMenuOrder);
        treeHeadlineText.SetText("Tree Unlocked!");
        treeMenuBodyText.SetText(GameMechanics.GetTreeRewardString(gameManager.treesUnlocked - 1));
        treeCountText.SetText(TreesToGo(gameManager.numTreesForRealTree - gameManager.playerTrees));
        SetAction("OK", TreeAckPress.EarnTree);
        treeMenuCloseButton.SetActive(false);
        if (gameManager.playerTrees >= gameManager.numTreesForRealTree)
        {
            treeCountText.SetText("Click to plant a real tree!");
            SetAction("Plant Tree", TreeAckPress.PlantRealTree);
            treeMenuCloseButton.SetActive(true);
        }
    }

    /// <summary>The tree button's "Going Green" menu: the trees held and how many more a real tree needs.</summary>
    public void OpenTreeButtonPressMenu()
    {
        int trees = gameManager.playerTrees;
        gameManager.treeMenuActive = true;
        ShowBlackScreen(GameManager.blackScreenMenuOrder);
        treeHeadlineText.SetText("Going Green");
        treeMenuBodyText.SetText("See how many real world trees have been planted by players like you. You currently have " + trees + (trees == 1 ? " tree." : " trees."));
        treeMenuCloseButton.SetActive(true);
        treeCountText.SetText(trees == gameManager.numTreesForRealTree ? "Click to plant a real tree!" : TreesToGo(gameManager.numTreesForRealTree - trees));
        SetAction("LEARN MORE", TreeAckPress.LearnMore);
        if (trees >= gameManager.numTreesForRealTree)
        {
            treeMenuBodyText.SetText("Wow! Your hamsters have created enough power to plant a real tree in the real world. Hamster party time!");
            treeCountText.SetText("Click to plant a free real tree!");
            SetAction("Plant Tree", TreeAckPress.PlantRealTree);
        }
    }

    /// <summary>"OK" on a milestone: the tree button shows and the new tree drops into its place from 25 times its size.</summary>
    public void AddTree()
    {
        gameManager.showTreeButton = true;
        gameManager.treeButton?.SetActive(true);
        int index = gameManager.playerTrees - 1;
        if (index >= 0 && index < gameManager.treeSprites.Length)
        {
            var tree = gameManager.treeSprites[index];
            var sprite = tree.GetRequiredComponent<Sprite>();
            finalAnimatedTreeScale = tree.LocalScale.X;
            finalTreeSortingLayer = sprite.SortingOrder;
            sprite.SortingOrder = GameManager.blackScreenMenuOrder;
            tree.SetActive(true);
            currentAnimatedTreeScale = TreeDropScale * finalAnimatedTreeScale;
            if (gameManager.playerTrees < gameManager.numTreesForRealTree)
            {
                treeBeingAnimated = true;
            }
        }
        CloseTreeMenu();
    }

    /// <summary>"Plant Tree": the black screen comes forward with the loading circle while the connection is checked.</summary>
    public void PlantRealTree()
    {
        if (realTreePlantingActive || gameManager.playerTrees < gameManager.numTreesForRealTree)
        {
            return;
        }
        MoveBlackScreenForward();
        gameManager.loadingCircleActive = true;
        realTreePlantingTimeLeft = PlantingTimeout;
        realTreePlantingActive = true;
        plantingConnectionAnswer ??= OnPlantingConnectionAnswer;
        gameManager.CheckInternetConnection(plantingConnectionAnswer, silenceMeansOffline: false);
    }

    public void CloseTreeMenu()
    {
        gameManager.treeMenuActive = false;
        gameManager.HideBlackScreenUnlessMenuOpen();
        Park();
        gameManager.SaveGame();
    }

    /// <summary>Hides the tree places from the trees held on.</summary>
    public void HideTrees()
    {
        for (int i = Math.Max(0, gameManager.playerTrees); i < gameManager.treeSprites.Length; i++)
        {
            gameManager.treeSprites[i].SetActive(false);
        }
    }

    public void MoveBlackScreenForward()
    {
        currentBlackScreenLayer = gameManager.BlackScreenOrder;
        ShowBlackScreen(GameManager.blackScreenFrontOrder);
    }

    public void MoveBlackScreenBack() => ShowBlackScreen(currentBlackScreenLayer);

    /// <summary>The answer of the planting's internet check; one that comes after the planting ended changes nothing.</summary>
    private void OnPlantingConnectionAnswer(bool connected)
    {
        if (!realTreePlantingActive)
        {
            return;
        }
        if (connected)
        {
            realTreePlantingTimeLeft = 0f;
            return;
        }
        realTreePlantingActive = false;
        gameManager.loadingCircleActive = false;
        if (gameManager.messageMenuText is not null && messageMenuManager is not null)
        {
            gameManager.messageMenuText.SetText(NoNetworkText);
            messageMenuManager.OpenMessageMenu();
            waitingForMessageMenuToClose = true;
        }
        else
        {
            MoveBlackScreenBack();
        }
    }

    /// <summary>The real tree is planted: reported, paid for with ten trees, shown with the reward screen.</summary>
    private void CompletePlanting()
    {
        MoveBlackScreenBack();
        gameManager.loadingCircleActive = false;
        realTreePlantingActive = false;
        appEventReporter.AppEventPlantTree();
        gameManager.LogTreeAchievementAnalyticsEvent();
        gameManager.playerTrees -= gameManager.numTreesForRealTree;
        gameManager.SaveGame();
        PlayTreePlantedReward();
        CloseTreeMenu();
        if (gameManager.rewardScreenActive)
        {
            // The reward screen shows over the dimming layer, which stays until it closes.
            MoveBlackScreenBack();
        }
        gameManager.showTreeButton = true;
        gameManager.treeButton?.SetActive(true);
        HideTrees();
    }

    /// <summary>The shop's reward screen, "Tree Planted!", for the planting; the shop fills this in.</summary>
    partial void PlayTreePlantedReward();

    private void WaitForQuiet(float deltaTime)
    {
        if (gameManager.AnyMenuActive())
        {
            noMenuTimer = 0f;
            return;
        }
        noMenuTimer += deltaTime;
        if (noMenuTimer > QuietSeconds)
        {
            gameManager.playerTrees++;
            gameManager.treesUnlocked++;
            OpenTreeUnlockMenu();
        }
    }

    private void DropTree(float deltaTime)
    {
        int index = gameManager.playerTrees - 1;
        if (index < 0 || index >= gameManager.treeSprites.Length)
        {
            treeBeingAnimated = false;
            return;
        }
        var tree = gameManager.treeSprites[index];
        currentAnimatedTreeScale = MoveTowards(currentAnimatedTreeScale, finalAnimatedTreeScale, TreeDropSpeed * deltaTime);
        tree.LocalScale = new Vector3(currentAnimatedTreeScale, currentAnimatedTreeScale, 1f);
        if (currentAnimatedTreeScale == finalAnimatedTreeScale)
        {
            treeBeingAnimated = false;
            tree.GetRequiredComponent<Sprite>().SortingOrder = finalTreeSortingLayer;
        }
    }

    private static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;

    private static string TreesToGo(int trees) =>
        "Unlock " + trees + (trees == 1 ? " more tree to plant a real tree!" : " more trees to plant a real tree!");

    private void SetAction(string caption, string type)
    {
        ackButton.SetActive(true);
        ackCaption.SetText(caption);
        ackButtonType = type;
    }

    private void ShowBlackScreen(int order)
    {
        gameManager.SetBlackScreenOrder(order);
        gameManager.blackScreen!.SetActive(true);
    }

    private void FindMessageMenu()
    {
        messageMenuManager = gameManager.menuCanvas.FindChild("MessageMenu(Clone)")?.GetComponent<MessageMenuManager>();
        foundMenuManager = messageMenuManager is not null;
    }

    private void Park() => Node.LocalPosition = new Vector3(0f, treeMenuStartingY_Position, 0f);

    private void CreateCloseButton()
    {
        treeMenuCloseButton = Node.Scene.Instantiate(PanelArt.CloseButton, Node);
        treeMenuCloseButton.LocalPosition = CloseButtonPosition;
        treeMenuCloseButton.LocalScale = new Vector3(0.096f, 0.096f, 1f);
        PanelArt.SetOrders(treeMenuCloseButton, 100);
        treeMenuCloseButton.AddComponent(new MenuClose { closingWhatMenu = MenuClose.TreeMenu });
    }
}
