using Wheelwatt.Desktop.Services;
using Wheelwatt.Desktop.Text;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Desktop.Layout;

/// <summary>
/// Every menu, panel, button face and world label in a new, a mid and a late game, at the window's default size
/// and at 540 × 960, measured with the shipped font: texts and icons inside their faces, nothing over a number.
/// </summary>
public sealed class LayoutAuditTests
{
    /// <summary>The window's first size on a 1920 × 1080 desktop, and a small window.</summary>
    public static readonly (int Width, int Height)[] Sizes =
    {
        WindowPlacement.DefaultSize(new WindowBounds(0, 0, 1920, 1080)),
        (540, 960),
    };

    private static readonly FontFileMetrics Font = FontFileMetrics.Shipped();

    public static TheoryData<string> GameNames()
    {
        var data = new TheoryData<string>();
        foreach (var game in AuditStates.Games)
        {
            data.Add(game.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(GameNames))]
    public void Every_text_and_icon_lies_inside_its_face_and_nothing_covers_a_label(string gameName)
    {
        var prepare = AuditStates.Games.Single(g => g.Name == gameName).Prepare;
        var audit = new LayoutAudit(Font);
        foreach (var (width, height) in Sizes)
        {
            foreach (var (menuName, open) in AuditStates.Menus)
            {
                using var game = Start(prepare, width, height);
                if (!open(game.Host))
                {
                    continue;
                }
                game.Host.Run(1.5);
                audit.Check(game.Host.Game, $"{gameName} at {width}x{height}, {menuName}");
            }
        }

        Assert.True(audit.Failures.Count == 0, $"{audit.Failures.Count} layout faults:\n" + string.Join("\n", audit.Failures));
    }

    private static AuditGame Start(Action<Wheelwatt.Core.GameManager>? prepare, int width, int height)
    {
        string? folder = prepare is null ? null : HeadlessGame.FolderWithSave(prepare);
        var host = new HeadlessHost(new HeadlessOptions
        {
            DataDirectory = folder,
            Screen = ScreenInfo.Full(width, height),
            StartTime = HeadlessGame.SavedAt.AddSeconds(5),
            TextMeasurer = Font,
            // No browser starts, so a web entry shows its notice, naming the shipped page by its path.
            Browser = new DesktopBrowser(new FakeOperatingSystem { CanStart = false }, DesktopBrowser.ShippedPagesFolder, new RecordingDebugLog()),
        });
        host.Tick();
        host.Run(6);
        return new AuditGame(host, folder);
    }

    private sealed class AuditGame(HeadlessHost host, string? folder) : IDisposable
    {
        public HeadlessHost Host { get; } = host;

        public void Dispose()
        {
            Host.Dispose();
            if (folder is not null)
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
