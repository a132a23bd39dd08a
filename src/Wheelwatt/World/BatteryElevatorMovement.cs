/*
 * Carries charge from the floors' bulbs to the tower as a small state machine run once per frame.
 * Update calls Dispatch, which looks at the load and at waypointIndex and either picks a floor,
 * signals unloading or lets MoveElevator travel, arrive and drain. The load, the bulbs and the
 * saved stop live in GameManager, so other code sees every change at once. Start must run first,
 * with numberGameLevels already set, because it collects the stop positions that all movement
 * depends on.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.World;

/// <summary>
/// The elevator in the shaft. Empty at its dock, it goes down to the highest floor whose bulb holds
/// charge, drains bulbs floor by floor at its fill rate, and comes back when it is full or no lower floor
/// has charge; at the dock the controller pumps its charge into the tower. Stop 0 is the dock, stop s the
/// floor s − 1. A tap triples its speeds for a moment.
/// </summary>
public sealed class BatteryElevatorMovement : Behaviour
{
    /// <summary>
    /// Index of the dock in waypoints and stopPositions alike. Floor f sits at index f + 1, so the
    /// bulb for a stop is lightBulbPower[stop - 1].
    /// </summary>
    public const int dock = 0;
    /// <summary>
    /// Starting value of buttonBoost after a tap. Update lowers it by one per second, so it passes
    /// 2 after one second and is back at 1 after two; a further tap resets it and does not add.
    /// </summary>
    public const float tapBoost = 3f;
    public const float tapCooldown = 0.2f;
    /// <summary>
    /// Shortest wait at a stop once the elevator is ready to leave. Boosts divide it: at a fresh
    /// tap boost of 3 it is 0.2.
    /// </summary>
    public const float leaveStopDelay = 0.6f;

    private static readonly Vector3 streamAtDock = new(-0.72f, 1.991f, 0f);
    private static readonly Vector3 streamAtFloor = new(2.18f, -1f, 0f);

    public Template powerParticle = null!;
    /// <summary>
    /// The stop steered to, not the place reached: it is already dock during the whole trip home.
    /// </summary>
    public int waypointIndex;
    public int numberGameLevels;
    public SceneNode[] waypoints = Array.Empty<SceneNode>();
    public float zPosition;
    public float elevatorMoveSpeed;
    public GameManager gameManager = null!;
    public double powerToRemove = 1.0;
    /// <summary>
    /// Guards unloading. MoveElevator clears it on finding a load at the dock, which lets Dispatch
    /// signal the transfer on the next frame; choosing a new trip sets it again.
    /// </summary>
    public bool tankEmpty = true;
    public double maxFillCapacity;
    public bool headToTop;
    public ParticleSystem lightbulbParticleSystem = null!;
    /// <summary>
    /// True until the arrival has been handled; any change of height sets it again, so ArriveAtStop
    /// runs once per stop.
    /// </summary>
    public bool firstUpdateAtStop = true;
    /// <summary>
    /// Starts above leaveStopDelay, so a trip begun before any arrival leaves without waiting.
    /// </summary>
    public float minStopTimer = 10f;
    public SceneNode powerConversionTransform = null!;
    public float timeUntilNextEleavtorPowerParticle;
    public bool transferringPowerToElevator;
    public float delayUntilParticlesGetToConversionTile = 0.2f;
    public float zCounter;
    public Image fillBar = null!;
    public bool elevatorReadyToMove;
    public float buttonBoost = 1f;
    public float elevatorPressCooldown;
    public float zStarPosition;
    public SkeletonFigure skeletonAnimation = null!;

    // The stops in the elevator's parent frame, and how many of that frame's units make a world unit.
    private Vector3[] stopPositions = Array.Empty<Vector3>();
    /// <summary>
    /// Travel speed is in world units but positions are in the column's frame. At a column scale of
    /// 0.4 this is 2.5, so a world step of 0.02 becomes 0.05.
    /// </summary>
    private float unitsPerWorldUnit = 1f;
    /// <summary>
    /// Kept as fields so that scheduling them, which happens on each moving frame, does not create
    /// a new delegate every time.
    /// </summary>
    private Action? startParticles, stopParticles;

    /// <summary>
    /// Order matters: the game manager comes first, CollectStops must precede PlaceAtSavedStop, and
    /// the conversion tile must already exist or this throws.
    /// </summary>
    public override void Start()
    {
        gameManager = GameManager.Of(Node.Scene);
        powerParticle = gameManager.templates.Conversion.elevatorPowerParticleTemplate;
        CollectStops();
        fillBar = Node.RequireChild("FillBar").GetRequiredComponent<Image>();
        lightbulbParticleSystem = Node.RequireChild("LightBulbToElevatorParticleSystem").GetRequiredComponent<ParticleSystem>();
        skeletonAnimation = Node.RequireChild("ElevatorHamster").GetRequiredComponent<SkeletonFigure>();
        powerConversionTransform = Node.Scene.Find("ConversionTileWorldCanvas")?.FindChild("PowerConversion(Clone)")
            ?? throw new InvalidOperationException("The conversion tile is missing.");
        startParticles = StartParticlesInConversionTile;
        stopParticles = StopParticlesInConversionTile;
        PlaceAtSavedStop();
        zPosition = Node.LocalPosition.Z;
        elevatorMoveSpeed = 0.5f;
        skeletonAnimation.Loop = true;
    }

    public override void Update(float deltaTime)
    {
        Dispatch(deltaTime);
        // Time spent draining does not count toward the wait, because the timer runs only once the
        // elevator is ready.
        if (elevatorReadyToMove)
        {
            minStopTimer += deltaTime;
        }
        SendSparks(deltaTime);
        // Comes after SendSparks, whose ShowFigure it has to override once the load is down to the
        // threshold.
        if (gameManager.elevatorPower <= GameMechanics.chargeThreshold && waypointIndex == dock)
        {
            lightbulbParticleSystem.Stop();
            HideFigure();
        }
        maxFillCapacity = GameMechanics.GetMaxTowerFill(gameManager.elevatorLevel);
        fillBar.FillAmount = (float)(gameManager.displayElevatorPower / maxFillCapacity);
        if (buttonBoost > 1f)
        {
            buttonBoost = MathF.Max(1f, buttonBoost - deltaTime);
        }
        elevatorPressCooldown -= deltaTime;
    }

    /// <summary>Moves toward the stop steered to; at a floor it drains the bulb, at the dock it gets ready to unload.</summary>
    public void MoveElevator(float deltaTime)
    {
        var game = gameManager;
        // A stopped elevator gets speed 0 but still goes through the arrival and draining steps
        // below.
        elevatorMoveSpeed = game.stopElevator ? 0f : GameMechanics.GetElevatorTravelSpeed(game.elevatorLevel);
        var target = stopPositions[waypointIndex];
        if (minStopTimer > leaveStopDelay / (buttonBoost * game.boostMultipler))
        {
            float height = Node.LocalPosition.Y;
            float step = buttonBoost * elevatorMoveSpeed * deltaTime * game.boostMultipler * unitsPerWorldUnit;
            Motion.StepToward(Node, target, step, zPosition);
            // The frame that reaches the stop also changes the height, so the old stream is
            // stopped here before ArriveAtStop starts the new one.
            if (Node.LocalPosition.Y != height)
            {
                firstUpdateAtStop = true;
                lightbulbParticleSystem.Stop();
                Node.Scene.Timers.Invoke(nameof(StopParticlesInConversionTile), stopParticles!, delayUntilParticlesGetToConversionTile);
                HideFigure();
            }
        }
        // Also covers the wait before leaving: once steered elsewhere, the elevator is no longer
        // at its target and drains nothing.
        if (!Motion.IsAt(Node.LocalPosition, target))
        {
            return;
        }
        if (firstUpdateAtStop)
        {
            ArriveAtStop();
        }
        if (waypointIndex == dock)
        {
            if (game.elevatorPower > 0)
            {
                tankEmpty = false;
            }
            return;
        }
        DrainBulb(deltaTime);
    }

    /// <summary>A tap during a trip or while loaded: triple speed, fill and unloading for a moment.</summary>
    public void ElevatorButtonPressed()
    {
        var game = gameManager;
        bool busy = waypointIndex != dock || GameMechanics.HoldsCharge(game.elevatorPower);
        if (!busy || elevatorPressCooldown > 0f)
        {
            return;
        }
        game.ButtonVibration();
        buttonBoost = tapBoost;
        elevatorPressCooldown = tapCooldown;
        // Each burst is placed 0.1 further along Z than the last, and the depth returns to 0 after
        // passing -1.
        float depth = zStarPosition - 0.1f;
        zStarPosition = depth < -1f ? 0f : depth;
        var burst = game.Pools.TapBursts.Take(Node);
        burst.GetRequiredComponent<HamsterPressExplosion>()
            .Launch(game, Node.WorldPosition with { Z = depth }, "", HamsterPressExplosion.elevatorParticleOrder);
        // Refused taps have returned by now, so the tutorial counts only accepted ones.
        if (game.demoState == game.tapElevatorHamster)
        {
            game.demoCounter++;
        }
    }

    public void StartParticlesInConversionTile() => transferringPowerToElevator = true;

    public void StopParticlesInConversionTile() => transferringPowerToElevator = false;

    private void Dispatch(float deltaTime)
    {
        var game = gameManager;
        double load = game.elevatorPower;
        if (load <= 0 && waypointIndex == dock)
        {
            // Searches from floor 0, the highest. If floors 0 and 1 hold no charge and floor 2
            // does, waypointIndex becomes 3; travel begins on a later frame.
            for (int f = 0; f < numberGameLevels; f++)
            {
                if (GameMechanics.HoldsCharge(game.lightBulbPower[f]))
                {
                    tankEmpty = true;
                    waypointIndex = f + 1;
                    elevatorReadyToMove = true;
                    return;
                }
            }
            MoveElevator(deltaTime);
        }
        else if (load > 0 && waypointIndex == dock && !tankEmpty)
        {
            // Raised on each frame while a load remains at the dock; MoveElevator is skipped
            // meanwhile.
            game.transferPowerFromElevator = true;
        }
        else
        {
            MoveElevator(deltaTime);
        }
    }

    private void ArriveAtStop()
    {
        firstUpdateAtStop = false;
        elevatorReadyToMove = false;
        minStopTimer = 0f;
        // Saved as a stop number, which PlaceAtSavedStop reads back on the next start.
        gameManager.elevatorWaypointLocation = waypointIndex;
        if (waypointIndex != dock)
        {
            PlayStream(streamAtFloor, -90f);
        }
        else if (gameManager.elevatorPower > 0)
        {
            gameManager.PlaySound(SoundEffect.ElevatorArrival);
            PlayStream(streamAtDock, 0f);
            Node.Scene.Timers.Invoke(nameof(StartParticlesInConversionTile), startParticles!, delayUntilParticlesGetToConversionTile);
        }
    }

    private void DrainBulb(float deltaTime)
    {
        var game = gameManager;
        int f = waypointIndex - 1;
        double bulb = game.lightBulbPower[f];
        if (bulb <= 0)
        {
            SteerBelow();
            return;
        }
        double take = GameMechanics.GetElevatorFillRate(game.elevatorLevel) * deltaTime * game.boostMultipler * buttonBoost;
        maxFillCapacity = GameMechanics.GetMaxTowerFill(game.elevatorLevel);
        // With capacity 100, load 95, bulb 20 and a take of 8, 103 exceeds capacity, so only 5 is
        // taken and the elevator heads home.
        if (maxFillCapacity < take + game.elevatorPower)
        {
            // Room left, never below nothing (a load above capacity must not flow back into the bulb).
            take = Math.Clamp(maxFillCapacity - game.elevatorPower, 0, bulb);
            headToTop = true;
            elevatorReadyToMove = true;
        }
        else if (take > bulb)
        {
            // The last bit of a bulb: a take of 8 from a bulb of 3 becomes 3. The next frame finds
            // the bulb empty and steers on.
            take = bulb;
            game.lightBulb[f].RequireChild("LightbulbPower").GetRequiredComponent<Animator>().SetBool("powerOn", false);
            elevatorReadyToMove = true;
        }
        powerToRemove = take;
        // The same amount leaves the bulb and enters the load, so no charge is gained or lost.
        game.lightBulbPower[f] -= take;
        game.elevatorPower += take;
        if (headToTop)
        {
            waypointIndex = dock;
            headToTop = false;
            game.elevatorWaypointLocation = dock;
        }
    }

    /// <summary>On to the first lower floor with charge, or home; never back up to a floor above.</summary>
    private void SteerBelow()
    {
        // At the lowest stop the loop has nothing to check and the elevator goes home.
        for (int stop = waypointIndex + 1; stop <= numberGameLevels; stop++)
        {
            if (GameMechanics.HoldsCharge(gameManager.lightBulbPower[stop - 1]))
            {
                waypointIndex = stop;
                return;
            }
        }
        waypointIndex = dock;
        gameManager.elevatorWaypointLocation = dock;
    }

    private void SendSparks(float deltaTime)
    {
        // The countdown goes on below zero while no sparks are wanted, so the first one usually
        // appears as soon as the flag is set.
        if (!transferringPowerToElevator || timeUntilNextEleavtorPowerParticle > 0f)
        {
            timeUntilNextEleavtorPowerParticle -= deltaTime;
            return;
        }
        var game = gameManager;
        var spark = game.Pools.Sparks.Take(powerConversionTransform);
        spark.LocalPosition = new Vector3(0f, 0f, zCounter);
        spark.GetRequiredComponent<ElevatorPowerParticleMovement>().SetUp(game);
        // Gives about six to eight sparks per second, at most one per frame.
        timeUntilNextEleavtorPowerParticle = game.Services.Random.Range(0.125f, 1f / 6f);
        zCounter -= 0.1f;
        if (zCounter < -2f)
        {
            zCounter = 0f;
        }
        if (game.elevatorPower <= 0.01f)
        {
            Node.Scene.Timers.Invoke(nameof(StopParticlesInConversionTile), stopParticles!, delayUntilParticlesGetToConversionTile);
        }
        ShowFigure();
    }

    private void PlayStream(Vector3 at, float yaw)
    {
        var stream = lightbulbParticleSystem.Node;
        stream.LocalPosition = at;
        stream.LocalYaw = yaw;
        lightbulbParticleSystem.Play();
        ShowFigure();
    }

    private void ShowFigure()
    {
        skeletonAnimation.Visible = true;
        skeletonAnimation.TimeScale = 1f;
    }

    private void HideFigure()
    {
        skeletonAnimation.Visible = false;
        skeletonAnimation.TimeScale = 0f;
    }

    private void PlaceAtSavedStop()
    {
        var game = gameManager;
        // Stop 30 has no floor below it to continue to; a save from there (or a damaged one) starts at the dock.
        if (game.elevatorWaypointLocation > numberGameLevels - 1 || game.elevatorWaypointLocation < 0)
        {
            game.elevatorWaypointLocation = dock;
        }
        int stop = game.elevatorWaypointLocation;
        Node.LocalPosition = stopPositions[stop] with { Z = Node.LocalPosition.Z };
        // The saved stop counts as finished, and lightBulbPower[stop] is the floor below it. Saved
        // stop 3 places the elevator there and steers to stop 4 if floor 3 has enough charge,
        // otherwise to the dock.
        waypointIndex = game.lightBulbPower[stop] >= GameMechanics.chargeThreshold ? stop + 1 : dock;
    }

    private void CollectStops()
    {
        var column = Node.Parent ?? throw new InvalidOperationException("The elevator hangs in the column.");
        var stops = new List<SceneNode>(numberGameLevels + 1);
        SceneNode? dockStop = null;
        // Stops are taken in the order of the column's children, so the shafts must hang there
        // from top to bottom; nothing sorts them.
        foreach (var shaft in column.Children)
        {
            if (shaft.Name != "ElevatorShaft(Clone)")
            {
                continue;
            }
            foreach (var point in shaft.Children)
            {
                if (point.Name == "ElevatorDockWaypoint")
                {
                    dockStop ??= point;
                }
                else if (point.Name == "ElevatorWaypoint")
                {
                    stops.Add(point);
                }
            }
        }
        stops.Insert(0, dockStop ?? throw new InvalidOperationException("The shaft has no dock."));
        waypoints = stops.ToArray();
        // Worked out once in the column's frame: moving the whole column is harmless, but moving a
        // shaft within it afterwards goes unnoticed.
        stopPositions = Array.ConvertAll(waypoints, stop => Motion.PositionIn(stop, column));
        unitsPerWorldUnit = 1f / column.WorldScale.Y;
    }
}
