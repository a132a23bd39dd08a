/*
 * Checks when a reward travelling as a particle burst is credited and saved, and how the drifting
 * clouds move and return. A reward is first written to fields of the game, then a burst is
 * started, and the balance changes only when the burst reaches its counter. A save taken in
 * between must already include the pending amount without crediting it twice. The cloud tests find
 * clouds by number through the Cloud helper and compare positions over a known running time.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Tests.World;

public sealed class FlightAndCloudTests
{
    /// <summary>
    /// Leaves are whole, so 12.9 credits 12, and they add nothing to level progress even with the
    /// flag set. Coins keep their fraction and count as progress only when the flag is set.
    /// </summary>
    [Theory]
    [InlineData("Leaf", 12.9, true, 0.0, 12, 0.0)]
    [InlineData("Coin", 250.5, true, 250.5, 0, 250.5)]
    [InlineData("Coin", 250.5, false, 250.5, 0, 0.0)]
    public void A_reward_flight_credits_its_reward_once_when_it_reaches_its_counter(
        string destination, double reward, bool experience, double coins, int leaves, double progress)
    {
        using var chain = ChainGame.Start();
        var game = chain.Game;
        // Amount and flag must be set before the burst starts, since the call itself names only
        // the destination and the scene.
        game.rewardAmount = reward;
        game.rewardIncreasesPlayerExperience = experience;

        game.PlayMenuButtonParticles(destination, "Game");
        chain.Host.Run(4);

        Assert.Equal(coins, game.playerMoney);
        Assert.Equal(leaves, game.playerHamsterLeaves);
        Assert.Equal(progress, game.playerCurrentMoneyEarnedInThisLevel);
        Assert.Equal(destination == "Leaf" ? "Leaf" : "Coin", game.buttonPressParticleSystem!.Look);
        Assert.False(game.menuButtonParticlesInScene);
    }

    [Theory]
    [InlineData("Leaf", 0.0, 12, 0.0)]
    [InlineData("Coin", 250.5, 0, 250.5)]
    [InlineData("Trip", 7.0, 0, 7.0)]
    public void A_save_taken_while_a_burst_is_on_its_way_holds_what_it_carries_and_nothing_counts_twice(
        string burst, double coins, int leaves, double progress)
    {
        using var chain = ChainGame.Start();
        var game = chain.Game;
        // Trip earnings take another route, with their own amount field and burst, but must follow
        // the same saving rule.
        if (burst == "Trip")
        {
            game.coinsToAddFromConversion = 7;
            game.PlayCoinParticles();
        }
        else
        {
            game.rewardAmount = burst == "Leaf" ? 12.9 : 250.5;
            game.rewardIncreasesPlayerExperience = true;
            game.PlayMenuButtonParticles(burst, "Game");
        }
        // Short enough that the burst is still in flight; the zero balance checked after the first
        // save confirms it.
        chain.Host.Run(0.1);

        game.SaveGame();
        var closedAtOnce = SaveSystem.LoadGameData(chain.Host.Services)!;
        Assert.Equal(0, game.playerMoney + game.playerHamsterLeaves);
        chain.Host.Run(4);
        // By now the burst has landed and the balance holds the reward. If the pending amount were
        // still added on saving, this file would hold it twice.
        game.SaveGame();
        var closedLater = SaveSystem.LoadGameData(chain.Host.Services)!;

        Assert.Equal((coins, leaves, progress), (closedAtOnce.playerMoney, closedAtOnce.playerHamsterLeaves, closedAtOnce.playerCurrentMoneyEarnedInThisLevel));
        Assert.Equal((coins, leaves, progress), (closedLater.playerMoney, closedLater.playerHamsterLeaves, closedLater.playerCurrentMoneyEarnedInThisLevel));
        Assert.Equal((coins, leaves), (game.playerMoney, game.playerHamsterLeaves));
    }

    [Fact]
    public void A_coin_burst_that_dies_before_reaching_the_counter_credits_nothing()
    {
        using var chain = ChainGame.Start();
        var game = chain.Game;
        game.coinsToAddFromConversion = 7;

        game.PlayCoinParticles();
        chain.Host.Run(0.3);
        // Removes the particles in mid-flight, so none of them can reach the counter.
        game.coinParticleSystem!.Clear();
        chain.Host.Run(1);

        Assert.Equal(0, game.playerMoney);
        // The burst must also count as over, with its flags cleared, and not merely leave the
        // balance at zero.
        Assert.False(game.coinParticlesInScene);
        Assert.False(game.conversionParticlesScored);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Clouds_drift_with_the_boost_and_come_back_at_their_start_the_frame_after_leaving(int boost)
    {
        using var chain = ChainGame.Start();
        ChainGame.Boost(chain.Game, boost);
        var cloud = Cloud(chain, 3);
        float x = cloud.Node.LocalPosition.X;
        chain.Host.Run(1);
        // Cloud 3 drifts left at 1.0 per second, so its X falls by 1 in a second, or by 2 with
        // boost 2.
        Assert.Equal(boost * 1.0f, x - cloud.Node.LocalPosition.X, 3);

        // Puts the cloud a hair before its end, so the next frame's drift carries it past. That
        // frame takes it out of the scene, and the one after brings it back.
        cloud.Node.LocalPosition = cloud.Node.LocalPosition with { X = CloudMovement.endX + 0.001f };
        chain.Host.Tick();
        Assert.False(chain.Game.cloudsInScene[3]);
        chain.Host.Tick();

        // Looked up again because the returning cloud need not be the same object as the one that
        // left.
        var back = Cloud(chain, 3);
        var start = chain.Game.powerConversionTile!.RequireChild("CloudPositions").Children[3].LocalPosition;
        Assert.True(chain.Game.cloudsInScene[3]);
        // Exact equality: in the frame of its return the cloud has not drifted yet.
        Assert.Equal(start.X, back.Node.LocalPosition.X);
        Assert.Equal(start.Y, back.Node.LocalPosition.Y);
    }

    [Theory]
    [InlineData(0, 0.5f, 14f)]
    [InlineData(1, 0.7f, 0f)]
    [InlineData(2, 0.8f, 8f)]
    [InlineData(3, 1.0f, 0f)]
    public void Each_cloud_has_its_own_speed_and_the_first_clouds_start_further_left(int number, float speed, float startLeft)
    {
        using var chain = ChainGame.Start();
        var cloud = Cloud(chain, number);
        var place = chain.Game.powerConversionTile!.RequireChild("CloudPositions").Children[number].LocalPosition;
        float x = cloud.Node.LocalPosition.X;

        // One frame of drift has already happened when the game is handed over, so it is
        // subtracted as well. Cloud 0 stands 14 units left of its place, less one frame at 0.5 per
        // second.
        Assert.Equal(place.X - startLeft - speed * HeadlessHost.FrameTime, x, 3);
        chain.Host.Run(1);
        Assert.Equal(speed, x - cloud.Node.LocalPosition.X, 3);
    }

    /// <summary>
    /// Fails unless exactly one active cloud has the number, so a missing or doubled cloud is
    /// caught here. Inactive ones are passed over.
    /// </summary>
    private static CloudMovement Cloud(ChainGame chain, int number) =>
        Assert.Single(chain.Host.Scene.BehavioursOf<CloudMovement>(), c => c.Node.ActiveInHierarchy && c.cloudNumber == number);
}
