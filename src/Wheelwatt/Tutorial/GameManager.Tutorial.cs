using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>
/// The tutorial's share of the controller: the values of the lesson in progress, the gates on the upgrade
/// buttons, and the two pointing fingers, one over the scrolling column and one over the fixed tile.
/// </summary>
public sealed partial class GameManager
{
    public const string FullTutorial = "FullTutorial", SkippedTutorial = "SkippedTutorial";
    public const string LevelUpFinished = "LevelUp", FreeGiftFinished = "FreeGift";
    public const string ScrollWindow = "ScrollWindow", ScrollWindowPointDown = "ScrollWindowPointDown", WorldWindow = "WorldWindow";

    /// <summary>Index of the step the panel shows, 0 to 5.</summary>
    public int demoStepCount;

    /// <summary>Seconds the upgrade steps wait before they act.</summary>
    public float demoCooldown;

    /// <summary>The level whose rise ends the current upgrade step.</summary>
    public int previousLevel;

    /// <summary>How the last lesson ended: "FullTutorial", "SkippedTutorial", "LevelUp" or "FreeGift".</summary>
    public string tutorialCompleteType = "";

    // Which upgrade buttons may be pressed; the tutorial closes all but the one it teaches.
    public bool hamsterUpgradeButtonsEnabled = true, elevatorUpgradeButtonEnabled = true, distributionUpgradeButtonsEnabled = true;

    public float currentScrollDemoFingerScale, finalScrollDemoFingerScale;
    public float currentWorldDemoFingerScale;

    /// <summary>The level-up lesson has been armed this run; it starts once no menu covers the world.</summary>
    public bool levelUpPointerShown, showLevelUpPointerAfterMenusAreGone;

    public bool animateScrollArrows, scrollArrowsMovingDown;

    /// <summary>The message menu's text; a caller writes it before opening the menu.</summary>
    public Text? messageMenuText;

    /// <summary>The node the elevator's tap lands on, found once.</summary>
    public SceneNode? elevatorTapTarget;

    /// <summary>The wheel the hamster lessons watch: floor 0's middle stand.</summary>
    public HamsterWheel? hamsterWheelScript;

    /// <summary>A finger zooms in from large onto its next target.</summary>
    public void SetScaleForNextPointer(string pointerType)
    {
        switch (pointerType)
        {
            case ScrollWindow:
                currentScrollDemoFingerScale = 10f;
                finalScrollDemoFingerScale = 0.4f;
                demoPointer!.LocalScale = new Vector3(10f, 10f, 1f);
                break;
            case WorldWindow:
                currentWorldDemoFingerScale = 25f;
                finalWorldDemoFingerScale = 1f;
                worldDemoPointer!.LocalScale = new Vector3(25f, 25f, 1f);
                break;
        }
    }

    /// <summary>Shrinks a finger toward its rest size; it taps only once it is there.</summary>
    public void AnimateDemoPointer(string pointerType, float deltaTime)
    {
        const float zoomSpeed = 33.3f;
        switch (pointerType)
        {
            case ScrollWindow:
            case ScrollWindowPointDown:
                currentScrollDemoFingerScale = StepScale(currentScrollDemoFingerScale, finalScrollDemoFingerScale, zoomSpeed * deltaTime);
                float s = currentScrollDemoFingerScale;
                demoPointer!.LocalScale = new Vector3(s, pointerType == ScrollWindow ? s : -s, 1f);
                SetFingerTapping(demoPointer, s == finalScrollDemoFingerScale);
                break;
            case WorldWindow:
                currentWorldDemoFingerScale = StepScale(currentWorldDemoFingerScale, finalWorldDemoFingerScale, zoomSpeed * deltaTime);
                float w = currentWorldDemoFingerScale;
                worldDemoPointer!.LocalScale = new Vector3(w, w, 1f);
                SetFingerTapping(worldDemoPointer, w == finalWorldDemoFingerScale);
                break;
            default:
                SetFingerTapping(demoPointer!, false);
                break;
        }
    }

    /// <summary>Closes every upgrade button; the step then opens the one it teaches.</summary>
    public void LockAllUpgradeButtons()
    {
        hamsterUpgradeButtonsEnabled = false;
        elevatorUpgradeButtonEnabled = false;
        distributionUpgradeButtonsEnabled = false;
    }

    public void UnlockAllUpgradeButtons()
    {
        hamsterUpgradeButtonsEnabled = true;
        elevatorUpgradeButtonEnabled = true;
        distributionUpgradeButtonsEnabled = true;
    }

    /// <summary>On to the next state, with nothing counted yet.</summary>
    public void AdvanceDemo()
    {
        demoCounter = 0;
        demoState++;
    }

    /// <summary>The coins pay for a cost, with the shared tolerance of a hundredth.</summary>
    public bool CoinsCover(double cost) => playerMoney + 0.01 >= cost;

    /// <summary>
    /// The level bar's call once the first level's coins are earned: the level-up lesson is armed once a
    /// run, and only before the first level-up.
    /// </summary>
    public void ArmLevelUpLesson()
    {
        if (playerLevel == 0 && !levelUpPointerShown)
        {
            levelUpPointerShown = true;
            showLevelUpPointerAfterMenusAreGone = true;
        }
    }

    public void HideSpeechBubble() => speechBubbleHamster!.SetActive(false);

    public void HideBothPointers()
    {
        demoPointer!.SetActive(false);
        worldDemoPointer!.SetActive(false);
    }

    /// <summary>The finger over the column points at a world point, offset in world units.</summary>
    public void ShowScrollPointerAt(Vector3 worldPoint, float dy, int sortingOrder)
    {
        demoPointer!.SetActive(true);
        demoPointer.WorldPosition = worldPoint + new Vector3(0f, dy, 0f);
        demoPointer.GetRequiredComponent<Sprite>().SortingOrder = sortingOrder;
    }

    /// <summary>The finger over the tile points at a node of the tile, offset in the tile's units.</summary>
    public void ShowWorldPointerAtTileNode(SceneNode target, float dy, int sortingOrder)
    {
        worldDemoPointer!.SetActive(true);
        worldDemoPointer.LocalPosition = target.LocalPosition - new Vector3(0f, dy, 0f);
        worldDemoPointer.GetRequiredComponent<Sprite>().SortingOrder = sortingOrder;
    }

    /// <summary>The finger over the tile points at any world point, offset in world units.</summary>
    public void ShowWorldPointerAt(Vector3 worldPoint, float dy, int sortingOrder)
    {
        worldDemoPointer!.SetActive(true);
        worldDemoPointer.WorldPosition = worldPoint + new Vector3(0f, dy, 0f);
        worldDemoPointer.GetRequiredComponent<Sprite>().SortingOrder = sortingOrder;
    }

    private void ResetTutorialPointers()
    {
        SetScaleForNextPointer(ScrollWindow);
        SetScaleForNextPointer(WorldWindow);
    }

    private static float StepScale(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;

    private static void SetFingerTapping(SceneNode pointer, bool tapping) =>
        pointer.GetRequiredComponent<Animator>().SetBool("Animate", tapping);
}
