using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>A cloud drifting left across the sky of the conversion tile; past x = −12.6 it goes and comes back at its start.</summary>
public sealed class CloudMovement : Behaviour
{
    /// <summary>How far left of its start point a cloud begins unless told otherwise: right at it, out of sight.</summary>
    public const float templateStartingXPosition = 0f;

    public const float endX = -12.6f;

    private static readonly float[] speedByCloud = { 0.5f, 0.7f, 0.8f, 1.0f };

    /// <summary>The look of each cloud number; the artwork has one cloud so far.</summary>
    public string[] cloudSprites = { ArtKeys.Cloud, ArtKeys.Cloud, ArtKeys.Cloud, ArtKeys.Cloud };
    public int cloudNumber = 1000;
    public float startingXPosition = templateStartingXPosition;
    public GameManager gameManager = null!;
    public Vector3 startingPosition;
    public float endingXPosition;
    public Vector3 endingPosition;
    public float cloudMoveSpeed = 1f;
    public float zLayer;

    /// <summary>As the cloud is created: at its start point, with its look and its speed.</summary>
    public void SetUp(GameManager game, int number, float startOffset)
    {
        gameManager = game;
        cloudNumber = number;
        startingXPosition = startOffset;
        var places = Node.Parent?.FindChild("CloudPositions") ?? throw new InvalidOperationException("The sky has no cloud places.");
        startingPosition = places.LocalToParent(places.Children[cloudNumber].LocalPosition);
        endingXPosition = endX;
        endingPosition = startingPosition with { X = endingXPosition };
        startingPosition.X -= startingXPosition;
        zLayer = -0.1f * cloudNumber;
        Node.LocalPosition = startingPosition with { Z = zLayer };
        Node.GetRequiredComponent<Sprite>().Key = cloudSprites[cloudNumber];
        cloudMoveSpeed = speedByCloud[cloudNumber];
    }

    public override void Update(float deltaTime)
    {
        Motion.StepToward(Node, endingPosition, cloudMoveSpeed * deltaTime * gameManager.boostMultipler, zLayer);
        if (Node.LocalPosition.X <= endingXPosition)
        {
            gameManager.cloudsInScene[cloudNumber] = false;
            gameManager.Pools.Clouds.Return(Node);
        }
    }
}
