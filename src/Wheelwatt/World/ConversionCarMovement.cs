/*
 * Runs the coin car through a cycle of phases held in cycleIndex, with one countdown,
 * timeUntilNextHamsterCartTrip, serving the wait at the tower, the door pauses and the stay in the
 * plant. Update lowers it through RunTimer; once it reaches zero, Load may start a trip and
 * MoveHamsterCar steps the car, changing phase by distance or through Arrive. Load and
 * TinyHamsterPressed take power from the tower for coinsToAddFromConversion, the tap by a delayed
 * call. Start must come first, because it finds the waypoints, doors and figures that the other
 * methods use.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.World;

/// <summary>
/// The coin car on the conversion tile. At the end of each wait it loads up to one trip of power from the
/// tower, drives to the power plant, stays there two seconds, and on its way back releases the coins that
/// fly to the coin counter. On the way out, taps on its tiny hamster load an extra tenth of a trip.
/// </summary>
public sealed class ConversionCarMovement : Behaviour
{
    /// <summary>
    /// The phases are numbered in driving order with parked lowest, because RunTimer uses
    /// cycleIndex &gt;= leavingTower to mean that a trip is under way.
    /// </summary>
    public const int parked = 0, leavingTower = 1, drivingOut = 2, enteringPlant = 3, inPlant = 4,
        leavingPlant = 5, drivingBack = 6, enteringTower = 7;
    public const float approachDistance = 3.15f;
    public const float releaseDelay = 0.3f;
    public const float tapCooldown = 0.2f;
    public const float panelFadeRate = 2f;
    public const float streamFreeFlight = 0.3f;

    private static readonly Vector3 facingPlant = new(1f, 1f, 1f);
    /// <summary>
    /// Mirrors the car and its children; the load panel would be mirrored too, but LeavePlant hides
    /// it before the drive back.
    /// </summary>
    private static readonly Vector3 facingTower = new(-1f, 1f, 1f);

    public Template electrictyIconTemplateConversionCar = null!;
    public SceneNode elevatorWaypoint = null!;
    public SceneNode powerplantWaypoint = null!;
    public GameManager gameManager = null!;
    /// <summary>
    /// Seconds until the car may act again; Update skips loading, the coin release and movement
    /// while it is above zero.
    /// </summary>
    public float timeUntilNextHamsterCartTrip;
    public float moveSpeed;
    public SceneNode nextDestination = null!;
    public Animator elevatorLeftDoorAnimator = null!, elevatorRightDoorAnimator = null!;
    public Animator powerplantLeftDoorAnimator = null!, powerplantRightDoorAnimator = null!;
    public int cycleIndex;
    public float timeToOpenDoors = 0.3f;
    public float distanceToOpenCloseDoors = 2.15f;
    /// <summary>
    /// Guards the release so that it is scheduled once a trip: LeavePlant clears it, and Update
    /// sets it again as it schedules the call.
    /// </summary>
    public bool playerCoinsReceived = true;
    public Text cartLoadText = null!;
    public SceneNode powerPanel = null!, powerIcon = null!;
    public float iconWidth;
    public int textSortingOrder = 28;
    public float conversionTime;
    public ParticleSystem generationCarParticleSystem = null!;
    public float tinyHamsterPressCooldown;
    public float timeElecParticlesReachCar = 0.5f;
    public float timeBeforeElecParticlesControlled = streamFreeFlight;
    public double powerToAddToCart;
    /// <summary>
    /// powerInCar is the load the panel should show, and powerInCarDisplay is the figure on screen
    /// that runs after it.
    /// </summary>
    public double powerInCar;
    public double powerInCarDisplay;
    public bool powerPanelFadingIn;
    public SkeletonFigure spireSkeletonAnimation = null!, bulbSkeletonAnimation = null!;
    public float movingSpeed = 2f;

    // Loads of taps on their way to the car, oldest first: each arrives with its own delayed call.
    private readonly Queue<double> tapLoadsOnTheWay = new(8);
    private Sprite panelSprite = null!, iconSprite = null!;
    private float panelAlpha;
    private Action? releaseCoins, addTapLoad;

    /// <summary>
    /// The car must already be a child of the tile, beside the waypoints, doors and tap stream, and
    /// have its icon template set. The order inside matters: FullWait reads gameManager, and the
    /// doors and waypoints exist only after FindTileParts.
    /// </summary>
    public override void Start()
    {
        var game = gameManager = GameManager.Of(Node.Scene);
        // Both delegates are made once and reused by the timer calls, so a trip or a tap creates
        // no new one.
        releaseCoins = ReleasePlayerCoins;
        addTapLoad = AddTouchPointsToCar;
        timeUntilNextHamsterCartTrip = FullWait();
        FindTileParts();
        CloseTowerDoors();
        ClosePlantDoors();
        Node.LocalPosition = elevatorWaypoint.LocalPosition;
        nextDestination = elevatorWaypoint;
        conversionTime = 2f;
        // With the stops at x = −4.2 and 4.6 this is 2 + 8.8 / 2 × 2 = 10.8 seconds; the door
        // pauses and the boost are not counted.
        game.conversionCarRoundTripTravelTime =
            conversionTime + (powerplantWaypoint.LocalPosition.X - elevatorWaypoint.LocalPosition.X) / movingSpeed * 2f;
        BuildPanel();
    }

    public override void Update(float deltaTime)
    {
        var game = gameManager;
        double tripSize = GameMechanics.GetPointsPerTrip(game.distributionLevel);
        double load = Math.Min(tripSize, game.towerPower);
        RunTimer(deltaTime, tripSize);
        // When the wait ends with too little charge in the tower, the car stays parked and
        // MoveHamsterCar finds it at its destination, so Arrive starts another full wait.
        if (timeUntilNextHamsterCartTrip <= 0f)
        {
            if (GameMechanics.HoldsCharge(game.towerPower) && cycleIndex == parked)
            {
                Load(load);
            }
            if (cycleIndex == leavingPlant && !playerCoinsReceived)
            {
                // Reached only after the door pause that LeavePlant set has run out, so the coins
                // come releaseDelay after the car begins to drive off.
                Node.Scene.Timers.Invoke(nameof(ReleasePlayerCoins), releaseCoins!, releaseDelay);
                playerCoinsReceived = true;
            }
            MoveHamsterCar(deltaTime);
        }
        tinyHamsterPressCooldown -= deltaTime;
        EasePanelValue(deltaTime);
        LayOutLabel();
        // Set after the movement, so it follows a phase change made in this same frame.
        game.conversionTinyHamsterClickable = cycleIndex == drivingOut;
        FadeInPanel(deltaTime);
        float towerAnimation = cycleIndex == parked && GameMechanics.HoldsCharge(game.towerPower) ? 1f : 0f;
        spireSkeletonAnimation.TimeScale = towerAnimation;
        bulbSkeletonAnimation.TimeScale = towerAnimation;
    }

    /// <summary>Pulls the tap's electricity stream into the car once its free flight is over.</summary>
    public override void LateUpdate(float deltaTime)
    {
        var stream = generationCarParticleSystem;
        var car = stream.Node.ParentToLocal(Node.LocalPosition);
        var particles = stream.Particles;
        // The stream is steered for 0.5 − 0.3 = 0.2 seconds, which makes the step five times
        // deltaTime. timeElecParticlesReachCar must stay above timeBeforeElecParticlesControlled,
        // or the divisor becomes zero or negative.
        float step = deltaTime / (timeElecParticlesReachCar - timeBeforeElecParticlesControlled);
        // Age is read from the lifetime left: the stream's particles all start with 5 seconds, so
        // below 4.7 means 0.3 seconds have passed. A shorter minimum lifetime would have some
        // steered too early.
        float controlledBelow = stream.MaxLifetime - timeBeforeElecParticlesControlled;
        for (int i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            if (!p.Alive)
            {
                continue;
            }
            if (Motion.PlaneDistance(p.Position, car) < 0.1f)
            {
                p.Alive = false;
            }
            else if (p.RemainingLifetime < controlledBelow)
            {
                p.Position = Motion.StepInPlane(p.Position, car, step, p.Position.Z);
            }
        }
    }

    /// <summary>The car's movement and, by phase, its doors, its panel and the tutorial's stop.</summary>
    public void MoveHamsterCar(float deltaTime)
    {
        var game = gameManager;
        // A stopped car gets speed zero, but the phase checks below still run.
        moveSpeed = game.stopConversionCar ? 0f : movingSpeed;
        var destination = nextDestination.LocalPosition;
        Motion.StepToward(Node, destination, moveSpeed * deltaTime * game.boostMultipler, Node.LocalPosition.Z);
        // Arrival is tested before the phases, so a long step that lands on the stop still ends
        // the leg even if it skipped a door phase.
        if (Motion.IsAt(Node.LocalPosition, destination))
        {
            Arrive();
            return;
        }
        float fromTower = Motion.PlaneDistance(Node.LocalPosition, elevatorWaypoint.LocalPosition);
        float fromPlant = Motion.PlaneDistance(Node.LocalPosition, powerplantWaypoint.LocalPosition);
        switch (cycleIndex)
        {
            case leavingTower when fromTower > distanceToOpenCloseDoors:
                CloseTowerDoors();
                powerPanelFadingIn = true;
                cycleIndex = drivingOut;
                break;
            case drivingOut:
                if (fromPlant < approachDistance)
                {
                    OpenPlantDoors();
                    cycleIndex = enteringPlant;
                }
                // The stops are 8.8 apart, so the plant doors open at 8.8 − 3.15 = 5.65 from the
                // tower, just after this stretch ends.
                game.conversionCarSpeechLocation = fromTower > 4.55f && fromTower < 5.55f;
                break;
            case enteringPlant when fromPlant < distanceToOpenCloseDoors * 0.25f:
                ClosePlantDoors();
                game.conversionCarSpeechLocation = false;
                break;
            // The countdown holds this back until the stay is over. Arrive has already turned
            // nextDestination to the tower, so the step above has begun the way back.
            case inPlant:
                LeavePlant();
                break;
            case leavingPlant when fromPlant > distanceToOpenCloseDoors:
                ClosePlantDoors();
                cycleIndex = drivingBack;
                break;
            case drivingBack when fromTower < approachDistance:
                OpenTowerDoors();
                cycleIndex = enteringTower;
                break;
        }
    }

    /// <summary>A tap on the tiny hamster on the way out: an extra tenth of a trip from the tower.</summary>
    public void TinyHamsterPressed()
    {
        var game = gameManager;
        if (cycleIndex != drivingOut || tinyHamsterPressCooldown > 0f || game.towerPower < GameMechanics.chargeThreshold)
        {
            return;
        }
        tinyHamsterPressCooldown = tapCooldown;
        generationCarParticleSystem.Play();
        game.ButtonVibration();
        Node.Scene.Timers.Invoke(nameof(AddTouchPointsToCar), addTapLoad!, timeElecParticlesReachCar);
        // For a trip of 100 a tap is worth 10; at boost 2 it becomes 10 × 4 × 2 = 80, before the
        // limit set by the tower's contents.
        double extra = GameMechanics.GetPointsPerTrip(game.distributionLevel) / 10;
        if (game.boostMultipler >= 2)
        {
            extra *= 4 * game.boostMultipler;
        }
        // Rounding up must not take more than the tower holds.
        extra = Math.Min(Rounding.ToOneDecimal(Math.Min(extra, game.towerPower)), game.towerPower);
        powerToAddToCart = extra;
        // The cooldown of 0.2 seconds is shorter than the 0.5 second flight, so several taps can
        // be under way at once; the queue keeps each one's own amount.
        tapLoadsOnTheWay.Enqueue(extra);
        // The tower pays at the tap, not on arrival, so a later tap cannot spend the same power
        // again.
        game.towerPower -= extra;
        game.chainLedger.loadedIntoCoinCar += extra;
        if (game.demoState == game.tapConversionCar)
        {
            game.demoCounter++;
        }
    }

    /// <summary>A tap's load reaches the car: it joins the trip's coins and the panel counts up.</summary>
    public void AddTouchPointsToCar()
    {
        double arriving = tapLoadsOnTheWay.Count > 0 ? tapLoadsOnTheWay.Dequeue() : powerToAddToCart;
        gameManager.coinsToAddFromConversion += arriving;
        powerInCar += arriving;
    }

    /// <summary>On the way back from the plant: the coins fly; the balance is evened up to a tenth.</summary>
    public void ReleasePlayerCoins()
    {
        var game = gameManager;
        game.PlayCoinParticles();
        game.PlaySound(SoundEffect.CoinCarSale);
        double rounded = Rounding.ToOneDecimal(game.playerMoney);
        // Only a rise is applied, so the player does not lose a fraction here; the ledger records
        // the amount added.
        if (rounded > game.playerMoney)
        {
            game.chainLedger.roundedUpOnRelease += rounded - game.playerMoney;
            game.playerMoney = rounded;
        }
    }

    private float FullWait() => GameMechanics.GetDelayBetweenCartTrips(gameManager.distributionLevel) / gameManager.boostMultipler;

    /// <summary>A parked car waits while the elevator unloads, unless the tower already holds more than a trip.</summary>
    private void RunTimer(float deltaTime, double tripSize)
    {
        var game = gameManager;
        // Before talkConversionCar1 the countdown stands still, and the car stays parked.
        if (game.demoState >= game.talkConversionCar1
            && (!game.transferPowerFromElevator || cycleIndex >= leavingTower || game.towerPower > tripSize))
        {
            timeUntilNextHamsterCartTrip -= deltaTime;
        }
        if (game.demoState == game.talkConversionCar1)
        {
            // Written anew every frame, so in this tutorial state no wait, door pause or plant
            // stay holds the car.
            timeUntilNextHamsterCartTrip = -0.1f;
        }
    }

    private void Load(double load)
    {
        var game = gameManager;
        nextDestination = powerplantWaypoint;
        OpenTowerDoors();
        cycleIndex = leavingTower;
        timeUntilNextHamsterCartTrip = timeToOpenDoors;
        Node.LocalScale = facingPlant;
        powerPanel.SetActive(true);
        // Only the panel's figures are rounded; the tower, the coins and the ledger below use the
        // exact load.
        powerInCar = powerInCarDisplay = Rounding.ToOneDecimal(load);
        game.ShowNumber(cartLoadText, powerInCarDisplay);
        SetPanelAlpha(0f);
        game.towerPower -= load;
        // Replaces the last trip's amount, whereas taps add to it during the drive.
        game.coinsToAddFromConversion = load;
        game.chainLedger.loadedIntoCoinCar += load;
        game.chainLedger.coinCarTrips++;
        if (game.towerPower < GameMechanics.chargeThreshold)
        {
            // A remainder too small to count as charge is cleared, and noted in the ledger so its
            // totals still account for it.
            game.chainLedger.droppedFromTower += game.towerPower;
            game.towerPower = 0;
        }
    }

    private void Arrive()
    {
        if (nextDestination == powerplantWaypoint)
        {
            cycleIndex = inPlant;
            nextDestination = elevatorWaypoint;
            // The stay is not divided by the boost, unlike the wait at the tower.
            timeUntilNextHamsterCartTrip = conversionTime;
        }
        else
        {
            timeUntilNextHamsterCartTrip = FullWait();
            CloseTowerDoors();
            cycleIndex = parked;
        }
    }

    private void LeavePlant()
    {
        OpenPlantDoors();
        timeUntilNextHamsterCartTrip = timeToOpenDoors;
        Node.LocalScale = facingTower;
        playerCoinsReceived = false;
        powerPanel.SetActive(false);
        cycleIndex = leavingPlant;
    }

    /// <summary>The shown load runs toward the real one, closing in with a time constant of a quarter of scoreChangeTime.</summary>
    private void EasePanelValue(float deltaTime)
    {
        double gap = powerInCar - powerInCarDisplay;
        // The step shrinks with the gap. With scoreChangeTime 1, a gap of 10 and a frame of 0.025
        // seconds it is 10 / 0.25 × 0.025 = 1; a frame of a quarter of scoreChangeTime or longer
        // lands on the value.
        double step = Math.Abs(gap) / (gameManager.scoreChangeTime * 0.25) * deltaTime;
        powerInCarDisplay = Math.Abs(gap) <= step ? powerInCar : powerInCarDisplay + Math.Sign(gap) * step;
        gameManager.ShowNumber(cartLoadText, powerInCarDisplay);
    }

    /// <summary>Label and icon centred together on the panel, the icon on the left.</summary>
    private void LayOutLabel()
    {
        var game = gameManager;
        float w = game.DrawnWidth(cartLoadText);
        // Half the joint width. With text 2, icon 0.6 and gap 0.1 it is 1.35, so the text centre
        // goes to 0.35 and the icon centre to −1.05, leaving 0.1 between them.
        float half = (w + iconWidth + game.gapBetweenTextAndIcon / 100f) / 2f;
        game.SetX(cartLoadText.Node, half - w / 2f);
        game.SetX(powerIcon, iconWidth / 2f - half);
    }

    private void FadeInPanel(float deltaTime)
    {
        if (!powerPanelFadingIn)
        {
            return;
        }
        // From clear to opaque takes half a second at boost 1 and a quarter at boost 2.
        float alpha = MathF.Min(1f, panelAlpha + panelFadeRate * deltaTime * gameManager.boostMultipler);
        SetPanelAlpha(alpha);
        if (alpha >= 1f)
        {
            powerPanelFadingIn = false;
        }
    }

    private void SetPanelAlpha(float alpha)
    {
        panelAlpha = alpha;
        var colour = Rgba.White.WithAlpha(alpha);
        panelSprite.Color = colour;
        iconSprite.Color = colour;
        cartLoadText.Color = colour;
    }

    private void BuildPanel()
    {
        var scene = Node.Scene;
        powerPanel = Node.RequireChild("ConversionWheelwattPanel");
        panelSprite = powerPanel.GetRequiredComponent<Sprite>();
        cartLoadText = TextTemplate.Create(scene, powerPanel, "CartLoadText", "", 0.015f, textSortingOrder);
        cartLoadText.Node.LocalPosition = new Vector3(0f, 0f, -0.1f);
        cartLoadText.CharacterSpacing = -8f;
        powerIcon = scene.Instantiate(electrictyIconTemplateConversionCar, powerPanel);
        powerIcon.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        powerIcon.LocalPosition = new Vector3(0f, 0f, -0.2f);
        iconSprite = powerIcon.GetRequiredComponent<Sprite>();
        iconSprite.SortingOrder = textSortingOrder;
        // The size as drawn on the panel, scale included, which LayOutLabel needs to centre the
        // pair.
        iconWidth = iconSprite.Size.X * powerIcon.LocalScale.X;
        // Comes last because it colours the panel, the icon and the text, which must all exist by
        // now.
        SetPanelAlpha(0f);
    }

    private void FindTileParts()
    {
        var tile = Node.Parent ?? throw new InvalidOperationException("The coin car drives on the conversion tile.");
        elevatorWaypoint = tile.RequireChild("CarElevatorWaypoint");
        powerplantWaypoint = tile.RequireChild("CarPowerplantWaypoint");
        elevatorLeftDoorAnimator = DoorOn(tile, "ElevatorLeftDoor");
        elevatorRightDoorAnimator = DoorOn(tile, "ElevatorRightDoor");
        powerplantLeftDoorAnimator = DoorOn(tile, "PowerplantLeftDoor");
        powerplantRightDoorAnimator = DoorOn(tile, "PowerplantRightDoor");
        // The name is that of an instantiated copy, so the stream must hang under the tile before
        // Start runs.
        generationCarParticleSystem = tile.RequireChild("ConversionCarParticleSystem(Clone)").GetRequiredComponent<ParticleSystem>();
        spireSkeletonAnimation = tile.RequireChild("ElevatorTowerSpireAnimation").GetRequiredComponent<SkeletonFigure>();
        bulbSkeletonAnimation = tile.RequireChild("ElevatorTowerLightAnimation").GetRequiredComponent<SkeletonFigure>();
    }

    private static Animator DoorOn(SceneNode tile, string name) => tile.RequireChild(name).GetRequiredComponent<Animator>();

    private void OpenTowerDoors()
    {
        elevatorLeftDoorAnimator.Play("ElevatorLeftDoorOpen");
        elevatorRightDoorAnimator.Play("ElevatorRightDoorOpen");
    }

    private void CloseTowerDoors()
    {
        elevatorLeftDoorAnimator.Play("ElevatorLeftDoorClose");
        elevatorRightDoorAnimator.Play("ElevatorRightDoorClose");
    }

    private void OpenPlantDoors()
    {
        powerplantLeftDoorAnimator.Play("PowerplantLeftDoorOpen");
        powerplantRightDoorAnimator.Play("PowerplantRightDoorOpen");
    }

    private void ClosePlantDoors()
    {
        powerplantLeftDoorAnimator.Play("PowerplantLeftDoorClose");
        powerplantRightDoorAnimator.Play("PowerplantRightDoorClose");
    }
}
