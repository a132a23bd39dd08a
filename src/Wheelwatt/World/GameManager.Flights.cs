using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>
/// Coins and leaves reach the counters by flight. A trip's coins, and a reward's coins or leaves, are
/// credited the moment the first particle of their burst reaches its counter; the rest finish the picture.
/// </summary>
public sealed partial class GameManager
{
    public const float coinFlightSeconds = 0.2f;
    public const float rewardFlightSeconds = 0.15f;
    public const float flightStartDelay = 0.25f;
    public const float arrivalDistance = 0.1f;

    /// <summary>Under reduced motion a coin or leaf shows only for this last stretch of its way to the counter.</summary>
    public const float reducedMotionFlightDistance = 1.2f;

    private static readonly Vector3 counterTargetOffset = new(-1.5f, -0.42f, 0f);

    public bool coinParticlesInScene;
    public bool conversionParticlesScored;
    public bool menuButtonParticlesInScene;
    public bool levelUpParticlesScored;
    public string buttonParticleType = "Coin";
    public double rewardAmount;
    public bool rewardIncreasesPlayerExperience;
    public string coinParticleMaterial = ArtKeys.CoinParticle;
    public string leafParticleMaterial = ArtKeys.LeafParticle;

    private Action? moveCoinsToPlayerScore, moveMenuButtonParticlesToScore;

    /// <summary>A burst is on its way whose coins or leaves have not reached their counter yet.</summary>
    private bool tripInTheAir, rewardInTheAir;

    /// <summary>The coin car's coins burst out on the tile and, a moment later, fly to the coin counter.</summary>
    public void PlayCoinParticles()
    {
        coinParticleSystem!.Play();
        tripInTheAir = true;
        moveCoinsToPlayerScore ??= MoveCoinsToPlayerScore;
        scene.Timers.Invoke(nameof(MoveCoinsToPlayerScore), moveCoinsToPlayerScore, flightStartDelay);
    }

    /// <summary>Flies <see cref="rewardAmount"/> to the leaf counter ("Leaf") or the coin counter; source "Shop" draws it above the shop.</summary>
    public void PlayMenuButtonParticles(string destination, string source)
    {
        var burst = buttonPressParticleSystem!;
        bool leaves = destination == "Leaf";
        burst.Look = leaves ? leafParticleMaterial : coinParticleMaterial;
        buttonParticleType = leaves ? "Leaf" : "Coin";
        if (source == "Game")
        {
            burst.SortingOrder = 46;
        }
        else if (source == "Shop")
        {
            burst.SortingOrder = 200;
        }
        burst.Play();
        rewardInTheAir = true;
        moveMenuButtonParticlesToScore ??= MoveMenuButtonParticlesToScore;
        scene.Timers.Invoke(nameof(MoveMenuButtonParticlesToScore), moveMenuButtonParticlesToScore, flightStartDelay);
    }

    public void MoveCoinsToPlayerScore() => coinParticlesInScene = true;

    public void MoveMenuButtonParticlesToScore() => menuButtonParticlesInScene = true;

    /// <summary>Where a burst flies: just left of and below the counter, in the world.</summary>
    public Vector3 FlightTarget(SceneNode counter) =>
        powerConversionTile!.LocalToWorld(counter.LocalPosition + counterTargetOffset);

    partial void MoveFlights(float deltaTime)
    {
        ShowFlightEnds(coinParticleSystem!, hamsterCoinsButtonAndScore!);
        ShowFlightEnds(buttonPressParticleSystem!, buttonParticleType == "Leaf" ? hamsterLeavesButtonAndScore! : hamsterCoinsButtonAndScore!);
        if (coinParticlesInScene)
        {
            MoveCoinFlight(deltaTime);
        }
        if (menuButtonParticlesInScene)
        {
            MoveRewardFlight(deltaTime);
        }
    }

    private void MoveCoinFlight(float deltaTime)
    {
        var burst = coinParticleSystem!;
        if (burst.LiveCount == 0)
        {
            conversionParticlesScored = false;
            coinParticlesInScene = false;
            tripInTheAir = false;
            return;
        }
        var target = FlightTarget(hamsterCoinsButtonAndScore!);
        var particles = burst.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            if (!particles[i].Alive)
            {
                continue;
            }
            if (ReachedTarget(burst, i, target) && !conversionParticlesScored)
            {
                CreditTrip();
            }
            StepParticle(burst, i, target, deltaTime / coinFlightSeconds);
        }
    }

    private void CreditTrip()
    {
        playerMoney += coinsToAddFromConversion;
        chainLedger.creditedFromTrips += coinsToAddFromConversion;
        conversionParticlesScored = true;
        tripInTheAir = false;
        if (TutorialRunning)
        {
            coinsToAddFromConversion = 0;
        }
        else if (playerLevel <= GameMechanics.maximumPlayerLevel)
        {
            playerCurrentMoneyEarnedInThisLevel += coinsToAddFromConversion;
        }
    }

    private void MoveRewardFlight(float deltaTime)
    {
        var burst = buttonPressParticleSystem!;
        if (burst.LiveCount == 0)
        {
            levelUpParticlesScored = false;
            menuButtonParticlesInScene = false;
            rewardInTheAir = false;
            return;
        }
        bool leaves = buttonParticleType == "Leaf";
        var target = FlightTarget(leaves ? hamsterLeavesButtonAndScore! : hamsterCoinsButtonAndScore!);
        var particles = burst.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            if (!particles[i].Alive)
            {
                continue;
            }
            if (ReachedTarget(burst, i, target) && !levelUpParticlesScored)
            {
                levelUpParticlesScored = true;
                CreditReward(leaves);
            }
            StepParticle(burst, i, target, deltaTime / rewardFlightSeconds);
        }
    }

    private void CreditReward(bool leaves)
    {
        rewardInTheAir = false;
        if (leaves)
        {
            // Leaves are a 32-bit count: a rich player's balance stops at the top instead of wrapping negative.
            playerHamsterLeaves = (int)Math.Min((long)playerHamsterLeaves + (long)rewardAmount, int.MaxValue);
            return;
        }
        playerMoney += rewardAmount;
        coinLedger.earnedFromRewards += rewardAmount;
        if (rewardIncreasesPlayerExperience)
        {
            rewardIncreasesPlayerExperience = false;
            playerCurrentMoneyEarnedInThisLevel += rewardAmount;
        }
    }

    /// <summary>
    /// A save taken while a burst is still on its way (the player closes the game the moment a reward is taken)
    /// holds what it carries as arrived, so closing never loses it; the game itself credits it on arrival.
    /// </summary>
    public void AddFlightsInTheAir(GameData snapshot)
    {
        if (tripInTheAir)
        {
            snapshot.playerMoney += coinsToAddFromConversion;
            if (!TutorialRunning && playerLevel <= GameMechanics.maximumPlayerLevel)
            {
                snapshot.playerCurrentMoneyEarnedInThisLevel += coinsToAddFromConversion;
            }
        }
        if (!rewardInTheAir)
        {
            return;
        }
        if (buttonParticleType == "Leaf")
        {
            snapshot.playerHamsterLeaves = (int)Math.Min((long)snapshot.playerHamsterLeaves + (long)rewardAmount, int.MaxValue);
            return;
        }
        snapshot.playerMoney += rewardAmount;
        if (rewardIncreasesPlayerExperience)
        {
            snapshot.playerCurrentMoneyEarnedInThisLevel += rewardAmount;
        }
    }

    /// <summary>
    /// Reduced motion shortens the flights the player sees, not the ones the game runs: a coin is drawn only once
    /// it is near its counter, so the burst and the long way up are left out while every coin arrives, and pays,
    /// at the same moment as before.
    /// </summary>
    private void ShowFlightEnds(ParticleSystem burst, SceneNode counter)
    {
        bool shorten = options.ReducedMotion;
        var target = shorten ? FlightTarget(counter) : default;
        var particles = burst.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            particles[i].Hidden = shorten && particles[i].Alive &&
                Motion.PlaneDistance(burst.WorldPositionOf(i), target) > reducedMotionFlightDistance;
        }
    }

    /// <summary>A particle close enough to its counter ends its life there.</summary>
    private bool ReachedTarget(ParticleSystem burst, int index, Vector3 target)
    {
        if (Motion.PlaneDistance(burst.WorldPositionOf(index), target) >= arrivalDistance)
        {
            return false;
        }
        burst.Kill(index);
        PlaySound(SoundEffect.CoinsArrive);
        return true;
    }

    private static void StepParticle(ParticleSystem burst, int index, Vector3 target, float maxDistance)
    {
        var at = burst.WorldPositionOf(index);
        burst.SetWorldPosition(index, Motion.StepInPlane(at, target, maxDistance, at.Z));
    }
}
