/*
 * Plays a pooled tap effect in which a number rises from a burst of stars. HamsterMovement takes a
 * node from the TapBursts pool and calls Launch, which has to come before the first Update because
 * it sets the references and speed used there. Update lifts the text until it reaches its end
 * height, then returns the node to the pool.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>The burst of a tap: stars, and a number that rises 2.5 units in 0.8 s before the burst goes.</summary>
public sealed class HamsterPressExplosion : Behaviour
{
    public const int hamsterParticleOrder = 14;
    public const int elevatorParticleOrder = 19;
    public const int textSortingOrder = 14;
    public const float riseSeconds = 0.8f;

    public ParticleSystem starParticleSystem = null!;
    public Text scoreDisplay = null!;
    public float textEndYPosition = 2.5f;
    public float moveSpeed;
    public Vector2 finalDestination;
    public Vector3 startLocation;
    public string scoreToDisplay = "";

    private GameManager gameManager = null!;

    /// <summary>Shows the burst at a world point with its text, as it is created.</summary>
    public void Launch(GameManager game, Vector3 at, string score, int particleOrder)
    {
        gameManager = game;
        starParticleSystem = Node.GetRequiredComponent<ParticleSystem>();
        scoreDisplay = Node.RequireChild("ScoreDisplay").GetRequiredComponent<Text>();
        startLocation = at;
        scoreToDisplay = score;
        // 2.5 units in 0.8 s gives 3.125 units per second.
        moveSpeed = textEndYPosition / riseSeconds;
        finalDestination = new Vector2(0f, textEndYPosition);
        scoreDisplay.SortingOrder = textSortingOrder;
        // A reused burst still has its text at the top of the last rise; without this reset it
        // would go back to the pool on its first Update.
        scoreDisplay.Node.LocalPosition = Vector3.Zero;
        starParticleSystem.SortingOrder = particleOrder;
        Node.WorldPosition = startLocation;
        starParticleSystem.Clear();
        starParticleSystem.Play();
        scoreDisplay.SetText(scoreToDisplay);
    }

    public override void Update(float deltaTime)
    {
        var text = scoreDisplay.Node;
        var target = new Vector3(finalDestination, text.LocalPosition.Z);
        Motion.StepToward(text, target, moveSpeed * deltaTime, text.LocalPosition.Z);
        // The exact comparison depends on StepToward landing on the target itself, not just near
        // it.
        if (text.LocalPosition.Y == finalDestination.Y)
        {
            gameManager.Pools.TapBursts.Return(Node);
        }
    }
}
