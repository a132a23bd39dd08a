using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>
/// The wheel of one stand. Its hamster sets where it goes and how fast, so the two rise and sink together;
/// it spins while the hamster runs. A stand out of the visible band of floors keeps moving undrawn.
/// </summary>
public sealed class HamsterWheel : Behaviour
{
    /// <summary>How far beyond the screen's edges hamsters appear and disappear, in world units.</summary>
    public const float offScreenMargin = 1.2f;

    public Animator animator = null!;
    public GameManager gameManager = null!;
    public Vector3 hamsterWheelBottom;
    public float zPosition;
    public Vector3 actualWheelDesiredLocation;
    public Vector3 wheelDesiredLocationFromHamsterMovement;
    public float wheelSpeed;
    public bool spinWheel;
    public int wheelNumberLeftToRight = 3;
    public bool animateHamsters = true;
    public SkeletonFigure skeletonAnimation = null!;

    private SceneNode stand = null!;

    // What the wheel's figure and animator were last set to, so a frame that shows the same touches neither.
    private bool shown;
    private bool shownSpin;
    private bool shownVisible;
    private float shownTimeScale;

    public override void Start()
    {
        gameManager = GameManager.Of(Node.Scene);
        animator = Node.GetRequiredComponent<Animator>();
        skeletonAnimation = Node.GetRequiredComponent<SkeletonFigure>();
        stand = Node.Parent ?? throw new InvalidOperationException("A wheel stands on a stand.");
        hamsterWheelBottom = stand.RequireChild("HamsterWheelBottomWaypoint").LocalPosition;
        float edge = gameManager.topRightCorner.X + offScreenMargin;
        PlaceAtWorldX(stand.RequireChild("HamsterStartWaypoint"), edge);
        PlaceAtWorldX(stand.RequireChild("HamsterStopWaypoint"), -edge);
        zPosition = Node.LocalPosition.Z;
        Node.LocalPosition = hamsterWheelBottom with { Z = zPosition };
        wheelDesiredLocationFromHamsterMovement = hamsterWheelBottom;
        skeletonAnimation.Loop = true;
        skeletonAnimation.ResetPose();
        shown = false;
    }

    public override void Update(float deltaTime)
    {
        actualWheelDesiredLocation = wheelDesiredLocationFromHamsterMovement with { Z = zPosition };
        Motion.StepToward(Node, actualWheelDesiredLocation, wheelSpeed * deltaTime, zPosition);
        float height = stand.WorldPosition.Y;
        animateHamsters = !(height > gameManager.topOfGenerationPanel || height < gameManager.bottomOfGenerationPanel);
        ShowSpin(visible: spinWheel && animateHamsters);
    }

    /// <summary>Back at rest at the bottom, not turning; where it was heading is left as it was.</summary>
    public void ResetWheel()
    {
        Node.LocalPosition = hamsterWheelBottom with { Z = zPosition };
        animator.SetBool("wheelIsTurning", false);
        shown = false;
    }

    /// <summary>Turning while its hamster runs, drawn only then and only in the visible band of floors.</summary>
    private void ShowSpin(bool visible)
    {
        float timeScale = !spinWheel ? 0f : gameManager.boostMultipler > 1 ? 1.5f : 1f;
        if (!shown || spinWheel != shownSpin || visible != shownVisible || timeScale != shownTimeScale)
        {
            WriteSpin(visible, timeScale);
        }
    }

    private void WriteSpin(bool visible, float timeScale)
    {
        (shown, shownSpin, shownVisible, shownTimeScale) = (true, spinWheel, visible, timeScale);
        animator.SetBool("wheelIsTurning", spinWheel);
        skeletonAnimation.Visible = visible;
        skeletonAnimation.TimeScale = timeScale;
    }

    private void PlaceAtWorldX(SceneNode waypoint, float worldX)
    {
        float x = stand.WorldToLocal(new Vector3(worldX, 0f, 0f)).X;
        waypoint.LocalPosition = waypoint.LocalPosition with { X = x };
    }
}
