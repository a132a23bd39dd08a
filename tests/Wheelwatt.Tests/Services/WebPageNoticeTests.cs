/*
 * Checks what the player sees when a web page is asked for: a notice naming the address if the
 * browser cannot open it, and no notice if it can. Press reaches the page through the game's own
 * buttons, and the tests then compare the addresses the browser recorded with the state of the
 * notice.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Services;

public sealed class WebPageNoticeTests
{
    public enum Entry
    {
        PrivacyPolicy,
        RateWheelwatt,
        LearnMore,
    }

    [Theory]
    [InlineData(Entry.PrivacyPolicy, WebAddresses.PrivacyPolicy)]
    [InlineData(Entry.RateWheelwatt, WebAddresses.StorePage)]
    [InlineData(Entry.LearnMore, WebAddresses.FundraisingPage)]
    public void A_page_that_no_browser_opens_is_named_in_the_window_for_a_few_seconds(Entry entry, string page)
    {
        using var game = ServiceGame.Start(g => g.showTreeButton = true);
        game.Browser.CanOpen = false;
        var notice = game.Game.webPageNotice!;
        Assert.False(notice.ActiveInHierarchy);

        Press(game, entry);

        Assert.Equal([page], game.Browser.Opened);
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal(GameManager.webPageNoticeText + page, game.Game.webPageNoticeMessage!.Content);
        // The two runs bracket the end of the notice: still up 0.2 s before webPageNoticeSeconds
        // and gone 0.2 s after it, so the exact frame does not matter.
        game.Host.Run(GameManager.webPageNoticeSeconds - 0.2);
        Assert.True(notice.ActiveInHierarchy);
        game.Host.Run(0.4);
        Assert.False(notice.ActiveInHierarchy);
    }

    [Fact]
    public void A_page_the_browser_opens_shows_no_notice()
    {
        using var game = ServiceGame.Start();

        Press(game, Entry.PrivacyPolicy);

        Assert.Equal([WebAddresses.PrivacyPolicy], game.Browser.Opened);
        Assert.False(game.Game.webPageNotice!.ActiveInHierarchy);
    }

    private static void Press(ServiceGame game, Entry entry)
    {
        if (entry == Entry.LearnMore)
        {
            game.Tap(game.Game.treeButton!);
            game.Host.Run(1);
            game.Tap(game.Trees.ackButton);
            return;
        }
        game.Tap(game.Game.settingsButton!);
        game.Host.Run(1);
        // Settings entries are picked by number, so reordering the settings menu changes which
        // page this opens.
        game.Tap(game.SettingsEntry(entry == Entry.PrivacyPolicy ? 3 : 2));
    }
}
