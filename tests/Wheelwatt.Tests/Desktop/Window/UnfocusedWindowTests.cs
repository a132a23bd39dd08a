namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>
/// A window left open beside other work costs little: once another window takes the focus the game draws a few
/// pictures a second while it keeps stepping at its own rate, and it draws every step again once focused.
/// </summary>
public sealed class UnfocusedWindowTests : IDisposable
{
    private static readonly TimeSpan Span = TimeSpan.FromSeconds(3);

    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("wheelwatt-unfocused-");

    public void Dispose() => work.Delete(recursive: true);

    [WindowManagerFact]
    public void An_unfocused_window_draws_a_few_pictures_a_second_while_the_game_steps_on()
    {
        using var display = PrivateDisplay.Start();
        using var game = GameWindow.StartOn(display.Name, Path.Combine(work.FullName, "game"), "--size", "360x640");
        using (GameWindow.StartOn(display.Name, Path.Combine(work.FullName, "other"), "--size", "360x640"))
        {
            var (steps, pictures) = Measure(game);
            Assert.True(steps > 0.75 * 60 * Span.TotalSeconds, $"Unfocused, the game made only {steps} steps in {Span.TotalSeconds} s.");
            Assert.True(pictures <= 20 * Span.TotalSeconds && pictures > 0, $"Unfocused, the window drew {pictures} pictures in {Span.TotalSeconds} s.");
        }
        game.Restore();
        var (focusedSteps, focusedPictures) = Measure(game);
        Assert.True(focusedPictures > 2 * 20 * Span.TotalSeconds, $"Focused again, the window drew only {focusedPictures} pictures for {focusedSteps} steps.");
    }

    /// <summary>Game steps and pictures over <see cref="Span"/>, from the window's probe.</summary>
    private static (int Steps, long Pictures) Measure(GameWindow window)
    {
        Thread.Sleep(500);
        var before = window.Read();
        Thread.Sleep(Span);
        var after = window.Read();
        return (after.Frame - before.Frame, after.Pictures - before.Pictures);
    }
}
