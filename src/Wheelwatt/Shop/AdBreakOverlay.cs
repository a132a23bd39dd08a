/*
 * Draws the rewarded ad's break and drives AdBreakService, which creates this overlay in Attach.
 * Start builds the whole screen once, and later breaks only switch its nodes on and off. Each
 * Update passes the frame's time to service.Step, and the service calls back into Show and
 * ShowEarned from there, and into Hide when the break is closed. The service owns the clock and
 * the break's state; the overlay remembers only the seconds last drawn and the next tip. Start
 * must have run before the first Show, which uses the nodes it builds.
 */
using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Shop;

/// <summary>
/// The ad break on the screen, above everything: the world dimmed, a panel with a tip about the game, the
/// seconds left and a close button. It also runs the ad service's clock, one step a frame.
/// </summary>
public sealed class AdBreakOverlay : Behaviour
{
    /// <summary>
    /// The base of a small stack: the shade and its tap catcher at 900, the panel at 901, texts and
    /// gift at 902, the close button at 903.
    /// </summary>
    public const int Order = 900;

    private static readonly string[] tips =
    {
        "Tap a running hamster: it banks a second of its power at once.",
        "Tap the elevator and it rushes three times as fast for a moment.",
        "When the warning sign shows, the elevator holds your hamsters back. Upgrade it!",
        "A boost from the shop runs the whole chain twice as fast.",
        "The shop's free gift comes back every two hours, even while the game is closed.",
        "Floors whose hamsters reach the top level pay leaves, and leaves buy boosts.",
    };

    private const string rewardIn = "Your reward in ";
    private const string secondsUnit = " s";

    private readonly AdBreakService service;
    /// <summary>
    /// Eleven characters hold any int, even -2147483648, so the line fits whatever the count.
    /// </summary>
    private readonly char[] statusLine = new char[rewardIn.Length + 11 + secondsUnit.Length];
    private SceneNode screen = null!, panel = null!;
    private Text tip = null!, countdown = null!, status = null!;
    private SceneNode reward = null!;
    /// <summary>
    /// No countdown value is negative, so -1 means that nothing has been drawn yet.
    /// </summary>
    private int shownSeconds = -1;
    private int nextTip;

    public AdBreakOverlay(AdBreakService service) => this.service = service;

    public override void Start()
    {
        var scene = Node.Scene;
        // A child node of its own: hiding it leaves the overlay's node active, and Update goes on
        // stepping the service.
        screen = scene.CreateNode("AdBreakScreen", Node);
        screen.AddComponent(new Image(ArtKeys.Shade, new Vector2(60f, 60f)) { Color = new Rgba(0, 0, 0, 210), SortingOrder = Order });
        // The world below takes no taps while the break is up.
        screen.AddComponent(new Button(new Vector2(60f, 60f)) { SortingOrder = Order });
        panel = scene.CreateNode("AdBreakPanel", screen);
        panel.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        panel.AddComponent(new Sprite(ArtKeys.MenuPanel, new Vector2(12f, 16f)) { SortingOrder = Order + 1 });
        Label("AdBreakTitle", "A short break", new Vector3(0f, 6.78f, 0f), 0.022f, new Rgba(212, 137, 76));
        tip = Label("AdBreakTip", "", new Vector3(0f, 2.6f, 0f), 0.02f, new Rgba(92, 56, 40));
        tip.BoxSize = new Vector2(470f, 0f);
        countdown = Label("AdBreakCountdown", "", new Vector3(0f, -1.6f, 0f), 0.09f, new Rgba(224, 25, 111));
        reward = scene.CreateNode("AdBreakReward", panel);
        reward.LocalPosition = new Vector3(0f, -1.6f, 0f);
        reward.AddComponent(new Sprite(ShopArtKeys.GiftIcon, new Vector2(3.6f, 3.6f)) { SortingOrder = Order + 2 });
        reward.SetActive(false);
        status = Label("AdBreakStatus", "", new Vector3(0f, -5.2f, 0f), 0.017f, new Rgba(95, 175, 49));
        status.BoxSize = new Vector2(560f, 0f);
        var close = scene.CreateNode("AdBreakCloseButton", panel);
        close.LocalPosition = new Vector3(4.8f, 6.67f, 0f);
        close.LocalScale = new Vector3(0.12f, 0.12f, 1f);
        ButtonArt.Build(close, ArtKeys.CloseButton, new Vector2(11f, 11f), Order + 3).OnPress = service.Close;
        screen.SetActive(service.IsShowing);
    }

    /// <summary>Runs while the break is hidden too: the ad service's time passes with the game's.</summary>
    public override void Update(float deltaTime)
    {
        // The step comes first because it may earn the reward; the check below then skips the
        // countdown, which would overwrite the text from ShowEarned.
        service.Step(deltaTime);
        if (service.IsShowing && !service.RewardIsEarned)
        {
            // Rounded up, so 4.2 seconds left reads 5 and the last fraction reads 1; at zero the
            // reward is already earned and no 0 is drawn.
            ShowSecondsLeft((int)MathF.Ceiling(service.WatchTimeLeft));
        }
    }

    internal void Show()
    {
        screen.SetActive(true);
        tip.SetText(tips[nextTip]);
        // The tips take turns across breaks, and after the last one, index 5, the next index is 0
        // again.
        nextTip = (nextTip + 1) % tips.Length;
        // Forgets the last break's number. Otherwise a break starting on that same number would
        // skip the redraw and keep the old status text.
        shownSeconds = -1;
        countdown.Node.SetActive(true);
        reward.SetActive(false);
        ShowSecondsLeft((int)MathF.Ceiling(service.WatchTimeLeft));
    }

    internal void ShowEarned()
    {
        // The countdown and the gift share one spot on the panel, so one is hidden as the other
        // appears; Show swaps them back.
        countdown.Node.SetActive(false);
        reward.SetActive(true);
        status.SetText("Reward earned! Close the break to collect it.");
    }

    internal void Hide() => screen.SetActive(false);

    /// <summary>Rewritten only when the whole seconds change, in place, so the break's frames make no garbage.</summary>
    private void ShowSecondsLeft(int seconds)
    {
        if (seconds == shownSeconds)
        {
            return;
        }
        shownSeconds = seconds;
        Span<char> number = stackalloc char[11];
        seconds.TryFormat(number, out int digits, provider: System.Globalization.CultureInfo.InvariantCulture);
        countdown.SetText(number[..digits]);
        rewardIn.CopyTo(statusLine);
        number[..digits].CopyTo(statusLine.AsSpan(rewardIn.Length));
        secondsUnit.CopyTo(statusLine.AsSpan(rewardIn.Length + digits));
        // Only the filled part is passed on. For 5 seconds that is 15 + 1 + 2 = 18 characters, so
        // a leftover from a longer number such as 10 stays out of the text.
        status.SetText(statusLine.AsSpan(0, rewardIn.Length + digits + secondsUnit.Length));
    }

    private Text Label(string name, string content, Vector3 at, float scale, Rgba color)
    {
        // Labels hang under the panel, so the panel must exist first, and their positions and
        // scales shrink with its 0.4 scale.
        var text = TextTemplate.Create(Node.Scene, panel, name, content, scale, Order + 2);
        text.Node.LocalPosition = at;
        text.Color = color;
        text.Outlined = false;
        return text;
    }
}
