using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.World;

/// <summary>
/// One hamster of a wheel stand: it walks in from beyond the right edge, rides its wheel up, runs ten
/// seconds, rides down (queuing its stand for the floor's cart) and walks off beyond the left edge.
/// A hamster without stand waypoints is a decorative one in a menu and only plays its animation.
/// </summary>
public sealed class HamsterMovement : Behaviour, IReusable
{
    public const int entryPoint = 0, wheelBottom = 1, wheelTop = 2, wheelBottomAgain = 3, exitPoint = 4;
    public const float runSeconds = 10f;
    public const float tapCooldown = 0.2f;
    public const int behindWheelDrawOrder = 2;

    public readonly SceneNode?[] waypoints = new SceneNode?[5];
    public int waypointIndex;
    public float zPosition;
    public float walkSpeed = 2.5f;
    public float elevatorSpeed = 0.6f;
    public float moveSpeed;
    public SkeletonFigure skeletonAnimation = null!;
    public float waitTime;
    public string hamsterSkin = "";
    public bool hamsterRunning;
    public int zLayer;
    public HamsterWheel? hamsterWheel;
    public GenerationCar? generationCar;
    public bool menuHamster;
    public string animationType = "Idle";
    public int hamsterGameLevel;
    public int hamsterLeftToRight;
    public GameManager gameManager = null!;
    public float zStarPosition;

    private SceneNode? pressHolder;

    // What the figure was last set to show, so a frame that shows the same leaves it alone.
    private bool figureSet;
    private bool figureVisible;
    private float figureTimeScale;

    /// <summary>A menu's hamster: it stays where it is and plays <see cref="animationType"/>.</summary>
    public bool IsDecorative => waypoints[entryPoint] is null;

    public override void Start()
    {
        gameManager = GameManager.Of(Node.Scene);
        skeletonAnimation = Node.GetRequiredComponent<SkeletonFigure>();
        pressHolder = Node.FindChild("HamsterPress");
        waypointIndex = 0;
        waitTime = 0f;
        hamsterRunning = false;
        zStarPosition = 0f;
        CollectStand();
        skeletonAnimation.Skin = hamsterSkin;
        skeletonAnimation.ResetPose();
        skeletonAnimation.SetAnimation("Walk", true);
        moveSpeed = walkSpeed;
        if (IsDecorative)
        {
            waitTime = 100000000f;
            skeletonAnimation.SetAnimation(animationType, true);
        }
        else
        {
            Node.LocalPosition = waypoints[waypointIndex]!.LocalPosition;
        }
        zPosition = Node.LocalPosition.Z;
        SetHamsterSortingLayer(zLayer);
        skeletonAnimation.Visible = false;
        figureSet = false;
    }

    public override void Update(float deltaTime)
    {
        var game = gameManager;
        bool held = game.keepHamsterRunning && hamsterGameLevel == 0 && hamsterLeftToRight == 0;
        if (game.demoState == game.tapRunningHamster && game.demoCounter > game.tapsRequired)
        {
            game.keepHamsterRunning = false;
        }
        if (!held && waitTime < 0f)
        {
            if (hamsterRunning)
            {
                EndRun();
            }
            Move(deltaTime);
        }
        else
        {
            waitTime -= deltaTime;
        }
        ShowFigure(IsDecorative || hamsterWheel is null || hamsterWheel.animateHamsters, game.boostMultipler > 1 ? 1.5f : 1f);
    }

    private void ShowFigure(bool visible, float timeScale)
    {
        if (!figureSet || visible != figureVisible || timeScale != figureTimeScale)
        {
            WriteFigure(visible, timeScale);
        }
    }

    private void WriteFigure(bool visible, float timeScale)
    {
        (figureSet, figureVisible, figureTimeScale) = (true, visible, timeScale);
        skeletonAnimation.Visible = visible;
        skeletonAnimation.TimeScale = timeScale;
    }

    /// <summary>One step of the walk cycle; the hamster leaves the scene the frame after it reaches the exit.</summary>
    public void Move(float deltaTime)
    {
        if (waypointIndex > exitPoint)
        {
            Remove();
            return;
        }
        var target = waypoints[waypointIndex]!.LocalPosition;
        Motion.StepToward(Node, target, moveSpeed * deltaTime * gameManager.boostMultipler, zPosition);
        if (Motion.IsAt(Node.LocalPosition, target))
        {
            waypointIndex++;
            Reached(waypointIndex - 1);
        }
    }

    /// <summary>A tap on the running hamster: one second of one hamster's power as a bonus for its stand.</summary>
    public void HamsterPressed()
    {
        var game = gameManager;
        if (skeletonAnimation.AnimationName != "Run" || game.hamsterPressCooldown > 0f)
        {
            return;
        }
        game.ButtonVibration();
        game.PlaySound(SoundEffect.HamsterTap);
        int f = hamsterGameLevel;
        double power = GameMechanics.GetWheelwatt(f, game.hamsterLevel[f], game.hamsterPrestigeLevel[f]);
        game.hamsterPressCooldown = tapCooldown;
        double bonus = power * game.boostMultipler;
        if (generationCar is not null)
        {
            generationCar.hamsterTouchPower[hamsterLeftToRight] += bonus;
        }
        ShowBurst(game.DoubleToDisplayString(bonus));
        if (game.demoState == game.tapRunningHamster)
        {
            game.demoCounter++;
        }
    }

    /// <summary>Takes the hamster off its stand at once, its wheel back at rest.</summary>
    public void DestroyHamster()
    {
        hamsterWheel?.ResetWheel();
        Remove();
    }

    /// <summary>
    /// A hamster of a former run taken from the pool forgets its stand, its cart and its run at once:
    /// a tap before its first frame must find a hamster that is not running yet.
    /// </summary>
    public void ResetForReuse()
    {
        Array.Clear(waypoints);
        figureSet = false;
        waypointIndex = 0;
        zPosition = 0f;
        moveSpeed = 0f;
        waitTime = 0f;
        hamsterSkin = "";
        hamsterRunning = false;
        zLayer = 0;
        hamsterWheel = null;
        generationCar = null;
        hamsterGameLevel = 0;
        hamsterLeftToRight = 0;
        zStarPosition = 0f;
    }

    public void SetHamsterSortingLayer(int sortLayer) => skeletonAnimation.SortingOrder = sortLayer;

    private void CollectStand()
    {
        Array.Clear(waypoints);
        hamsterWheel = null;
        generationCar = null;
        var stand = Node.Parent;
        if (stand is null)
        {
            return;
        }
        var entry = stand.FindChild("HamsterStartWaypoint");
        if (entry is null)
        {
            return;
        }
        var bottom = stand.FindChild("HamsterWheelBottomWaypoint");
        waypoints[entryPoint] = entry;
        waypoints[wheelBottom] = bottom;
        waypoints[wheelTop] = stand.FindChild("HamsterWheelTopWaypoint");
        waypoints[wheelBottomAgain] = bottom;
        waypoints[exitPoint] = stand.FindChild("HamsterStopWaypoint");
        hamsterWheel = stand.FindChild("HamsterWheelContainer(Clone)")?.GetComponent<HamsterWheel>();
        generationCar = stand.Parent?.FindChild("GenerationCar(Clone)")?.GetComponent<GenerationCar>();
    }

    private void Reached(int waypoint)
    {
        var wheel = hamsterWheel;
        switch (waypoint)
        {
            case wheelBottom:
                moveSpeed = elevatorSpeed;
                skeletonAnimation.SetAnimation("Idle", true);
                if (wheel is not null)
                {
                    wheel.wheelDesiredLocationFromHamsterMovement = waypoints[wheelTop]!.LocalPosition;
                    wheel.wheelSpeed = elevatorSpeed * gameManager.boostMultipler;
                }
                SetHamsterSortingLayer(behindWheelDrawOrder);
                break;
            case wheelTop:
                waitTime = runSeconds;
                skeletonAnimation.SetAnimation("Run", true);
                hamsterRunning = true;
                if (wheel is not null)
                {
                    wheel.spinWheel = true;
                }
                break;
            case wheelBottomAgain:
                moveSpeed = walkSpeed;
                skeletonAnimation.SetAnimation("Walk", true);
                SetHamsterSortingLayer(zLayer);
                break;
        }
    }

    private void EndRun()
    {
        hamsterRunning = false;
        skeletonAnimation.SetAnimation("Idle", true);
        if (hamsterWheel is not null)
        {
            hamsterWheel.wheelDesiredLocationFromHamsterMovement = waypoints[wheelBottom]!.LocalPosition;
            hamsterWheel.spinWheel = false;
        }
        generationCar?.standsToServiced.Enqueue(hamsterLeftToRight);
    }

    private void ShowBurst(string score)
    {
        var holder = pressHolder ?? Node;
        float depth = zStarPosition - 0.1f;
        zStarPosition = depth < -1f ? 0f : depth;
        var at = holder.WorldPosition with { Z = depth };
        var burst = gameManager.Pools.TapBursts.Take(Node.Parent ?? Node);
        burst.GetRequiredComponent<HamsterPressExplosion>().Launch(gameManager, at, score, HamsterPressExplosion.hamsterParticleOrder);
    }

    private void Remove() => gameManager.Pools.Hamsters.Return(Node);
}
