/*
 * Runs a five-state service loop that Update advances through MoveCar, except while waitTime is
 * still counting down. StepState tests whether desiredWaypoint has been reached and, on arrival,
 * picks the next state, waypoint, speed, wait and door animation; MoveCar then turns and moves the
 * cart toward the waypoint this leaves. HamsterMovement feeds the loop: it queues its stand when a
 * run ends and adds tap bonuses to hamsterTouchPower. Deliver ends a trip at the bulb, crediting
 * lightBulbPower and returning to patrol. Start has to come first, because it finds the nodes and
 * animators the steps use.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>
/// A floor's cart. It drives to each stand whose hamster finished a run, moves up into it, and takes what
/// the floor produced since its last delivery to the floor's light bulb. With nothing queued it patrols
/// slowly between the left and right stands.
/// </summary>
public sealed class GenerationCar : Behaviour
{
    public const int patrolOrDrive = 0, enteringStand = 1, insideStand = 2, leavingStand = 3, drivingToBulb = 4;

    /// <summary>
    /// Index 0 is the middle stand, 1 the left and 2 the right. The door animations, waypoints, tap
    /// bonuses and queued numbers share this order, so it can't be changed in one place alone.
    /// </summary>
    private static readonly string[] standNames = { "MiddleHamsterStand", "LeftHamsterStand", "RightHamsterStand" };
    private static readonly string[] doorOpening = { "BlueDoorOpen", "RedDoorOpen", "GreenDoorOpen" };
    private static readonly string[] doorClosing = { "BlueDoorClose", "RedDoorClose", "GreenDoorClose" };
    private static readonly string[] doorClosed = { "BlueDoorClosed", "RedDoorClosed", "GreenDoorClosed" };
    /// <summary>
    /// The unmirrored cart faces left; a negative X scale flips it to the right.
    /// </summary>
    private static readonly Vector3 facingLeft = new(1f, 1f, 1f);
    private static readonly Vector3 facingRight = new(-1f, 1f, 1f);

    public SceneNode carMateTransform = null!;
    public readonly SceneNode[] hamsterStandWaypoints = new SceneNode[3];
    public float moveSpeed;
    public float slowSpeed;
    public float fastSpeed;
    public bool standbyMovingRight = true;
    public bool carFacingLeft;
    /// <summary>
    /// The head entry stays queued for the whole trip: it is peeked at on arrival and dequeued in
    /// Deliver. A stand queued twice gets two trips.
    /// </summary>
    public readonly Queue<int> standsToServiced = new(8);
    public readonly SceneNode[] hamsterStand = new SceneNode[3];
    public float distanceToEnterWheelStand = 0.221f;
    public int servicingStandState;
    public float waitTime;
    public Vector3 desiredWaypoint;
    public int standToBeServiced;
    public Sprite[] carSprites = Array.Empty<Sprite>();
    public GameManager gameManager = null!;
    public int generationCarGameLevel;
    public float timeSincePowerAdded;
    public Animator lightningAnimator = null!, powerAnimator = null!;
    public Animator carWheelAnimator = null!;
    /// <summary>
    /// Bonus per stand, added by HamsterMovement.HamsterPressed and held here until a trip for that
    /// same stand reaches the bulb.
    /// </summary>
    public readonly double[] hamsterTouchPower = new double[3];

    private readonly Animator?[] standDoors = new Animator?[3];

    public override void Start()
    {
        gameManager = GameManager.Of(Node.Scene);
        FindFloorParts();
        moveSpeed = 1f;
        slowSpeed = 1f;
        fastSpeed = 3.5f;
        var drop = carMateTransform.LocalPosition;
        // Starts somewhere between the drop point and the right stand's waypoint, so it needs
        // FindFloorParts to have run.
        float x = gameManager.Services.Random.Range(drop.X, hamsterStandWaypoints[2].LocalPosition.X);
        Node.LocalPosition = drop with { X = x };
        Face(right: true);
        desiredWaypoint = Node.LocalPosition;
        PlayCloseDoorAnimations();
    }

    public override void Update(float deltaTime)
    {
        if (waitTime <= 0f)
        {
            // The sprites keep their inside-the-stand order through the 0.3 s wait in which the
            // door opens, and get their normal order back when the cart resumes moving.
            if (servicingStandState == leavingStand)
            {
                carSprites[0].SortingOrder = gameManager.carSortingOrder[0];
                carSprites[1].SortingOrder = gameManager.carSortingOrder[1];
            }
            MoveCar(deltaTime);
        }
        else
        {
            // Waits are not shortened by a boost.
            waitTime -= deltaTime;
        }
        // Runs during waits and driving alike, so production is credited for the full time between
        // deliveries.
        timeSincePowerAdded += deltaTime;
        if (gameManager.lightBulbPower[generationCarGameLevel] > 0)
        {
            powerAnimator.SetBool("powerOn", true);
        }
    }

    /// <summary>One step of the service: the state's own step, then turning and driving.</summary>
    public void MoveCar(float deltaTime)
    {
        StepState();
        var position = Node.LocalPosition;
        // Equal X changes nothing, so the cart keeps its facing while it moves straight up into a
        // stand or down out of it.
        if (desiredWaypoint.X > position.X && carFacingLeft)
        {
            Face(right: true);
        }
        else if (desiredWaypoint.X < position.X && !carFacingLeft)
        {
            Face(right: false);
        }
        // At fastSpeed 3.5 with a boost of 2, a 0.02 s frame moves the cart up to 0.14 units. Its
        // own Z is passed on, so the waypoint's depth is not taken over.
        Motion.StepToward(Node, desiredWaypoint, moveSpeed * deltaTime * gameManager.boostMultipler, position.Z);
    }

    /// <summary>Credits the floor's production since the last delivery, rounded to a tenth, and the stand's tap bonus.</summary>
    public void AddPowerToLightBulb()
    {
        var game = gameManager;
        int f = generationCarGameLevel;
        double power = GameMechanics.GetWheelwatt(f, game.hamsterLevel[f], game.hamsterPrestigeLevel[f]);
        int hamsters = GameMechanics.GetNumberOfHamsters(game.hamsterLevel[f]);
        // The boost in force at delivery applies to the whole interval. For example, power 2 with
        // 3 hamsters, boost 2 and 4.51 s gives 54.12, credited as 54.1; the tap bonus is added
        // after rounding and keeps its decimals.
        double add = Rounding.ToOneDecimal(power * hamsters * game.boostMultipler * timeSincePowerAdded);
        if (GameMechanics.HoldsCharge(hamsterTouchPower[standToBeServiced]))
        {
            add += hamsterTouchPower[standToBeServiced];
            hamsterTouchPower[standToBeServiced] = 0;
        }
        game.lightBulbPower[f] += add;
        game.chainLedger.deliveredToBulbs += add;
        timeSincePowerAdded = 0f;
    }

    /// <summary>Shows the door of every stand in use closed, at rest.</summary>
    public void PlayCloseDoorAnimations()
    {
        for (int k = 0; k < hamsterStand.Length; k++)
        {
            if (hamsterStand[k].ActiveSelf)
            {
                standDoors[k]?.Play(doorClosed[k]);
            }
        }
    }

    /// <summary>After a prestige reset: nothing queued, back on the drop point at once.</summary>
    public void ResetGenerationCar()
    {
        // Queue and state are reset together: left in drivingToBulb with an empty queue, Deliver
        // would throw on Dequeue.
        standsToServiced.Clear();
        servicingStandState = patrolOrDrive;
        moveSpeed = slowSpeed;
        Node.LocalPosition = carMateTransform.LocalPosition with { Z = Node.LocalPosition.Z };
    }

    private void StepState()
    {
        switch (servicingStandState)
        {
            case patrolOrDrive:
                carWheelAnimator.SetBool("CarWheelTurning", true);
                lightningAnimator.SetBool("LightningOn", false);
                AimForNextStand();
                if (AtTarget())
                {
                    ArriveInFrontOfStand();
                }
                return;
            case enteringStand:
                carWheelAnimator.SetBool("CarWheelTurning", false);
                if (AtTarget())
                {
                    // Leaves desiredWaypoint as it is, so insideStand finds itself at its target
                    // as soon as the one-second wait ends and goes straight on to leaving.
                    servicingStandState = insideStand;
                    waitTime = 1f;
                    carSprites[0].SortingOrder = 8;
                    carSprites[1].SortingOrder = 9;
                    PlayDoor(doorClosing);
                }
                return;
            case insideStand:
                carWheelAnimator.SetBool("CarWheelTurning", false);
                if (AtTarget())
                {
                    servicingStandState = leavingStand;
                    waitTime = 0.3f;
                    // Takes back exactly the rise added in ArriveInFrontOfStand. desiredWaypoint
                    // is a copied struct, so the waypoint node itself does not move.
                    desiredWaypoint.Y -= distanceToEnterWheelStand;
                    if (!carFacingLeft)
                    {
                        Face(right: false);
                    }
                    PlayDoor(doorOpening);
                }
                return;
            case leavingStand:
                carWheelAnimator.SetBool("CarWheelTurning", true);
                if (AtTarget())
                {
                    desiredWaypoint = carMateTransform.LocalPosition;
                    moveSpeed = fastSpeed;
                    servicingStandState = drivingToBulb;
                    PlayDoor(doorClosing);
                }
                return;
            case drivingToBulb:
                carWheelAnimator.SetBool("CarWheelTurning", false);
                if (AtTarget())
                {
                    Deliver();
                }
                return;
        }
    }

    private void AimForNextStand()
    {
        if (standsToServiced.Count > 0)
        {
            // Chosen anew on each patrol step, so a stand queued in mid-patrol redirects the cart
            // at once, at fast speed.
            desiredWaypoint = hamsterStandWaypoints[standsToServiced.Peek()].LocalPosition;
            moveSpeed = fastSpeed;
        }
        else
        {
            desiredWaypoint = hamsterStandWaypoints[standbyMovingRight ? 2 : 1].LocalPosition;
            moveSpeed = slowSpeed;
        }
    }

    private void ArriveInFrontOfStand()
    {
        if (standsToServiced.Count == 0)
        {
            // An empty queue means a patrol end was reached: the state stays the same and the next
            // step aims at the opposite side.
            standbyMovingRight = !standbyMovingRight;
            return;
        }
        // Remembered apart from the queue because Deliver dequeues before AddPowerToLightBulb and
        // PlayDoor, which still need the stand's number.
        standToBeServiced = standsToServiced.Peek();
        servicingStandState = enteringStand;
        waitTime = 0.3f;
        moveSpeed = slowSpeed;
        desiredWaypoint.Y += distanceToEnterWheelStand;
        PlayDoor(doorOpening);
    }

    private void Deliver()
    {
        desiredWaypoint = carMateTransform.LocalPosition;
        moveSpeed = slowSpeed;
        servicingStandState = patrolOrDrive;
        standsToServiced.Dequeue();
        AddPowerToLightBulb();
        waitTime = 1f;
        PlayDoor(doorClosing);
        // The lightning lasts for the one-second wait set above, as the first patrol step after it
        // switches the animation off.
        lightningAnimator.SetBool("LightningOn", true);
    }

    private bool AtTarget() => Motion.IsAt(Node.LocalPosition, desiredWaypoint);

    private void PlayDoor(string[] animations)
    {
        int k = standToBeServiced;
        if (k >= 0 && k < standDoors.Length)
        {
            // A stand without a StandDoor child has a null entry here and is skipped.
            standDoors[k]?.Play(animations[k]);
        }
    }

    private void Face(bool right)
    {
        Node.LocalScale = right ? facingRight : facingLeft;
        carFacingLeft = !right;
    }

    private void FindFloorParts()
    {
        var floor = Node.Parent ?? throw new InvalidOperationException("A cart belongs to a floor tile.");
        carMateTransform = floor.RequireChild("CarWaypoint0");
        for (int k = 0; k < 3; k++)
        {
            // Waypoint names run one ahead of the stand index: CarWaypoint1 belongs to stand 0,
            // while CarWaypoint0 is the drop point at the bulb.
            hamsterStandWaypoints[k] = floor.RequireChild("CarWaypoint" + (k + 1));
            hamsterStand[k] = floor.RequireChild(standNames[k]);
            standDoors[k] = hamsterStand[k].FindChild("StandDoor")?.GetComponent<Animator>();
        }
        var bulb = floor.RequireChild("LightbulbEmptyContainer(Clone)");
        lightningAnimator = bulb.RequireChild("LightbulbLightning").GetRequiredComponent<Animator>();
        powerAnimator = bulb.RequireChild("LightbulbPower").GetRequiredComponent<Animator>();
        carWheelAnimator = Node.RequireChild("GenerationCarWheel").GetRequiredComponent<Animator>();
        // StepState and Update index the first two sprites, so the cart's node needs at least two,
        // in component order.
        carSprites = Node.Components.OfType<Sprite>().ToArray();
    }
}
