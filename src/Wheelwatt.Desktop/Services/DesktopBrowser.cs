using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop.Services;

/// <summary>
/// Opens the game's pages in the default browser through the platform's own opener. Only the fixed
/// addresses of <see cref="WebAddresses"/> and the privacy policy that ships beside the program are
/// opened; anything else is refused.
/// </summary>
public sealed class DesktopBrowser : IBrowser
{
    private readonly IProcessLauncher launcher;
    private readonly string pagesFolder;
    private readonly IDebugLog log;

    /// <param name="pagesFolder">The folder of the pages that ship with the program.</param>
    public DesktopBrowser(IProcessLauncher launcher, string pagesFolder, IDebugLog log)
    {
        this.launcher = launcher;
        this.pagesFolder = pagesFolder;
        this.log = log;
    }

    /// <summary>Where the program's own pages are: the "pages" folder beside it.</summary>
    public static string ShippedPagesFolder => Path.Combine(AppContext.BaseDirectory, "pages");

    /// <summary>The opener of the platform: it hands an address to the user's default browser.</summary>
    public static string PlatformOpener =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(string address)
    {
        string? target = Resolve(address);
        if (target is null)
        {
            return false;
        }
        if (!launcher.Start(PlatformOpener, [target]))
        {
            log.LogError("Could not start " + PlatformOpener + " to open a web page");
            return false;
        }
        return true;
    }

    /// <summary>The shipped privacy policy is a file beside the program; the other pages are their addresses.</summary>
    public string Location(string address) =>
        address == WebAddresses.PrivacyPolicy ? Path.Combine(pagesFolder, WebAddresses.PrivacyPolicy) : address;

    private string? Resolve(string address)
    {
        if (address == WebAddresses.PrivacyPolicy)
        {
            string file = Path.Combine(pagesFolder, WebAddresses.PrivacyPolicy);
            if (File.Exists(file))
            {
                return new Uri(file).AbsoluteUri;
            }
            log.LogError("The privacy policy page is missing from " + pagesFolder);
            return null;
        }
        if (WebAddresses.WebPages.Contains(address) && IsWebAddress(address))
        {
            return address;
        }
        log.LogError("Refused to open a page that is not one of the game's own");
        return null;
    }

    private static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
