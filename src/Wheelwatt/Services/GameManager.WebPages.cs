using Wheelwatt.Platform;

namespace Wheelwatt.Core;

/// <summary>
/// The game's web pages, and the notice that says so in the window when no browser could be started: for a few
/// seconds, with the address, so the player can open the page by hand.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Above every menu and panel, below the save notice and the loading screen.</summary>
    public const int webPageNoticeOrder = 480;

    public const float webPageNoticeSeconds = 6f;

    public const string webPageNoticeText = "No browser could be opened. The page is at:\n";

    private const float webPageNoticeTextScale = 0.0068f;
    private const float webPageNoticeHeight = 1.3f;

    public SceneNode? webPageNotice;
    public Text? webPageNoticeMessage;
    private Action? hideWebPageNotice;

    /// <summary>Opens one of the game's pages; when that fails, the notice shows where the page is.</summary>
    public void OpenWebPage(string address)
    {
        if (Services.Browser.Open(address) || webPageNotice is null)
        {
            return;
        }
        webPageNoticeMessage!.SetText(webPageNoticeText + FittedLocation(Services.Browser.Location(address)));
        webPageNotice.SetActive(true);
        hideWebPageNotice ??= () => webPageNotice.SetActive(false);
        scene.Timers.Cancel(nameof(webPageNotice));
        scene.Timers.Invoke(nameof(webPageNotice), hideWebPageNotice, webPageNoticeSeconds);
    }

    /// <summary>
    /// The location in lines that fit the notice: a long address or path has no spaces to break at, so it is
    /// broken after a slash.
    /// </summary>
    private string FittedLocation(string location)
    {
        var text = webPageNoticeMessage!;
        float room = text.BoxSize.X;
        var lines = new System.Text.StringBuilder();
        int lineStart = 0;
        for (int i = 0; i < location.Length; i++)
        {
            bool slash = location[i] == '/' && i + 1 < location.Length;
            if (slash && Services.TextMeasurer.MeasureWidth(location.AsSpan(lineStart, NextBreak(location, i + 1) - lineStart), text.FontSize, text.SpacingInUnits) > room)
            {
                lines.Append(location, lineStart, i + 1 - lineStart).Append('\n');
                lineStart = i + 1;
            }
        }
        return lines.Append(location, lineStart, location.Length - lineStart).ToString();
    }

    /// <summary>Where the next slash after <paramref name="from"/> ends a piece of the location.</summary>
    private static int NextBreak(string location, int from)
    {
        int slash = location.IndexOf('/', from);
        return slash < 0 ? location.Length : slash + 1;
    }

    /// <summary>Across the middle of the screen, over the menu whose entry was pressed.</summary>
    private void BuildWebPageNotice()
    {
        (webPageNotice, webPageNoticeMessage) = BuildNoticeBand("WebPageNotice", "WebPageNoticeText", -worldSpaceHeight * 0.3f, webPageNoticeHeight, webPageNoticeOrder, webPageNoticeTextScale);
        webPageNotice.SetActive(false);
    }
}
