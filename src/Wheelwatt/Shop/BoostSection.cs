using Wheelwatt.Core;

namespace Wheelwatt.Shop;

/// <summary>Counts the boost down and shows its banner with the time left; at zero the chain runs at its own pace again.</summary>
public sealed class BoostSection : IFrameSection
{
    private readonly char[] time = new char[16];
    private string multiplierText = "";
    private int shownMultiplier = -1;

    public void Run(GameManager game, float deltaTime)
    {
        var banner = game.boostBanner!;
        if (game.timeLeftForBoost <= 0f)
        {
            if (game.boostMultipler > 1)
            {
                game.boostMultipler = 1;
                game.timeLeftForBoost = 0f;
            }
            banner.SetActive(false);
            return;
        }
        // The last frame of a boost ends it at zero, not a part of a frame below: that is what is saved.
        game.timeLeftForBoost = MathF.Max(0f, game.timeLeftForBoost - deltaTime);
        banner.SetActive(true);
        if (game.boostMultipler != shownMultiplier)
        {
            shownMultiplier = game.boostMultipler;
            multiplierText = "Boost: X" + shownMultiplier;
        }
        game.boostMultiplerText!.SetText(multiplierText);
        game.timeLeftForBoostText!.SetText(time.AsSpan(0, WriteTime(game.timeLeftForBoost)));
    }

    /// <summary>H:MM:SS of the whole seconds left, the hours as a plain number.</summary>
    private int WriteTime(float secondsLeft)
    {
        int t = Math.Max(0, (int)MathF.Floor(secondsLeft));
        int n = 0;
        int hours = t / 3600;
        Span<char> digits = stackalloc char[10];
        int count = 0;
        do
        {
            digits[count++] = (char)('0' + hours % 10);
            hours /= 10;
        }
        while (hours > 0);
        while (count > 0)
        {
            time[n++] = digits[--count];
        }
        time[n++] = ':';
        n = TwoDigits(t % 3600 / 60, n);
        time[n++] = ':';
        return TwoDigits(t % 60, n);
    }

    private int TwoDigits(int value, int at)
    {
        time[at] = (char)('0' + value / 10);
        time[at + 1] = (char)('0' + value % 10);
        return at + 2;
    }
}
