/*
 * Holds back the network's answer, completes it by hand, and checks that the game passes it to the
 * caller once, through the frame loop, and logs it.
 */
using Wheelwatt.Platform.Services;
using Wheelwatt.Tests.World;

namespace Wheelwatt.Tests.Shop;

public sealed class InternetCheckTests
{
    [Theory]
    [InlineData(true, "Network action true")]
    [InlineData(false, "Network action false")]
    public void A_late_answer_reaches_the_caller_on_the_next_frame_once_and_is_logged(bool online, string line)
    {
        using var chain = ChainGame.Start();
        var network = (FixedNetworkCheck)chain.Host.Services.Network;
        network.Answers = false;
        var answers = new List<bool>();

        chain.Game.CheckInternetConnection(answers.Add);
        chain.Host.Run(1);
        Assert.Empty(answers);
        network.LastCheck!.Complete(online);
        // Completing the check must not call back at once; the caller hears of it when frames run
        // again.
        Assert.Empty(answers);
        chain.Host.Run(1);

        Assert.Equal(new[] { online }, answers);
        Assert.Equal(1, chain.Host.Log.Count(line));
        Assert.Equal(1, network.Checks);
    }
}
