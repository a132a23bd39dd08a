/*
 * Checks the message menu's slide, its acknowledge button and its use of the dimming layer,
 * blackScreen, which it shares with other menus. Opening the message shows that layer and changes
 * its sorting order; closing must put both back as they were. The tests therefore set or record
 * the layer's state first, open and close the message, and compare.
 */
using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.Tutorial;

namespace Wheelwatt.Tests.Tutorial;

public sealed class MessageMenuTests
{
    /// <summary>
    /// The rows separate the two things to restore: visibility, hidden or shown, and sorting order,
    /// 50 or 180.
    /// </summary>
    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 50)]
    [InlineData(true, 180)]
    public void The_acknowledge_button_closes_the_menu_and_leaves_the_dimming_as_it_was(bool shown, int order)
    {
        using var t = TutorialGame.FromSave(g => g.demoState = 1001);
        var (menu, shade) = Parts(t);
        t.Game.blackScreen!.SetActive(shown);
        shade.SortingOrder = order;

        t.Game.messageMenuText!.SetText("No network found. Check connection then try again.");
        menu.OpenMessageMenu();
        // Opening twice is deliberate. If the second call recorded the dimming again, it would
        // store the menu's own settings and closing could not restore the earlier ones.
        menu.OpenMessageMenu();
        t.Host.Run(0.5);
        Assert.True(menu.messageMenuActive);
        Assert.True(t.Game.blackScreen.ActiveSelf);
        Assert.Equal(MessageMenuManager.blackScreenOrderWhileOpen, shade.SortingOrder);

        t.Host.Tap(menu.Node.RequireChild("AckButton"));
        Assert.False(menu.messageMenuActive);
        Assert.Equal(shown, t.Game.blackScreen.ActiveSelf);
        Assert.Equal(order, shade.SortingOrder);
        Assert.Equal(new Vector3(0f, menu.menuStartingY_Position, 0f), menu.Node.LocalPosition);
    }

    /// <summary>A second acknowledgement of a closed message leaves the dimming layer to the menu opened since.</summary>
    [Fact]
    public void A_second_acknowledgement_leaves_the_dimming_layer_as_the_menu_opened_since_set_it()
    {
        using var t = TutorialGame.FromSave(g => g.demoState = 1001);
        var (menu, shade) = Parts(t);
        var ack = menu.Node.RequireChild("AckButton");
        menu.OpenMessageMenu();
        t.Host.Run(0.5);
        menu.CloseMessageMenu();
        Assert.False(t.Game.blackScreen!.ActiveSelf);

        t.Game.settingsMenu!.GetRequiredComponent<Wheelwatt.Services.SettingsManager>().OpenSettings();
        int settingsShade = shade.SortingOrder;
        // Press calls the button directly, because the closed menu waits below the screen where a
        // tap cannot reach it.
        ack.GetRequiredComponent<Button>().Press();

        Assert.False(menu.messageMenuActive);
        Assert.True(t.Game.blackScreen.ActiveSelf);
        Assert.Equal(settingsShade, shade.SortingOrder);
    }

    [Fact]
    public void The_menu_rises_to_the_centre_at_fifty_units_a_second_and_closing_half_way_snaps_it_back()
    {
        using var t = TutorialGame.FromSave(g => g.demoState = 1001);
        var (menu, _) = Parts(t);
        float start = menu.menuStartingY_Position;
        Assert.True(start < -t.Game.worldSpaceHeight / 2f, "the closed menu waits below the screen");
        Assert.Equal(start, menu.Node.LocalPosition.Y);

        menu.OpenMessageMenu();
        double opened = t.Host.Scene.Clock.Time;
        Assert.True(t.RunUntil(() => menu.Node.LocalPosition == Vector3.Zero, 1));
        // Travel time is distance over speed, give or take a frame: a start of -10 would take 10 /
        // 50 = 0.2 seconds.
        Assert.InRange(t.Host.Scene.Clock.Time - opened, -start / 50f - 1f / 60f, -start / 50f + 1f / 60f);

        menu.CloseMessageMenu();
        menu.OpenMessageMenu();
        t.Host.Run(-start / 50f / 2f);
        // The start is negative, so 0.6 of it is the lower bound. From -10, half the travel time
        // should leave the menu near -5, between -6 and -4.
        Assert.InRange(menu.Node.LocalPosition.Y, start * 0.6f, start * 0.4f);
        menu.CloseMessageMenu();
        Assert.Equal(start, menu.Node.LocalPosition.Y);
        // One more frame shows that closing also stopped the slide; otherwise the menu would move
        // off its start again.
        t.Host.Tick();
        Assert.Equal(start, menu.Node.LocalPosition.Y);
    }

    [Fact]
    public void Escape_acknowledges_an_open_message_before_it_closes_any_menu_beneath()
    {
        using var t = TutorialGame.FromSave(g => g.demoState = 1001);
        var (menu, shade) = Parts(t);
        t.Game.settingsMenu!.GetRequiredComponent<Wheelwatt.Services.SettingsManager>().OpenSettings();
        // Settings opens first, so this is the order the message finds and must give back.
        int settingsShade = shade.SortingOrder;
        menu.OpenMessageMenu();
        t.Host.Run(0.5);

        // One Escape closes one layer: it reports true for handled, and the settings menu below
        // stays active.
        Assert.True(t.Host.Host.Escape());
        Assert.False(menu.messageMenuActive);
        Assert.True(t.Game.settingsActive, "the menu beneath stays open");
        Assert.True(t.Game.blackScreen!.ActiveSelf);
        Assert.Equal(settingsShade, shade.SortingOrder);
    }

    private static (MessageMenuManager Menu, Image Shade) Parts(TutorialGame t) =>
        (t.Game.messageMenu!.GetRequiredComponent<MessageMenuManager>(), t.Game.blackScreen!.GetRequiredComponent<Image>());
}
