/*
 * Checks which addresses DesktopBrowser passes to the platform's opener and which it refuses. The
 * browser gets a FakeOperatingSystem, so no program starts: the tests read the recorded command
 * lines and the error lines in the log. The pages folder begins empty, and a test that needs the
 * privacy policy writes it there first. The last test reads the policy that ships beside the test
 * program and looks for the file and timer names taken from the code's own constants.
 */
using Wheelwatt.Desktop.Services;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Desktop;

public sealed class DesktopBrowserTests : IDisposable
{
    private readonly DirectoryInfo pages = Directory.CreateTempSubdirectory("wheelwatt-pages-");
    private readonly FakeOperatingSystem os = new();
    private readonly RecordingDebugLog log = new();

    public void Dispose() => pages.Delete(recursive: true);

    private DesktopBrowser Browser() => new(os, pages.FullName, log);

    [Theory]
    [InlineData(WebAddresses.StorePage)]
    [InlineData(WebAddresses.FundraisingPage)]
    public void A_fixed_address_goes_to_the_platform_opener_as_one_argument(string address)
    {
        Assert.True(Browser().Open(address));

        // The recorded line joins program and arguments with " | ", so an address split into two
        // arguments would show an extra border.
        Assert.Equal([DesktopBrowser.PlatformOpener + " | " + address], os.Commands);
    }

    [Fact]
    public void The_privacy_policy_opens_the_shipped_file_and_is_refused_when_the_file_is_missing()
    {
        // The refusal is checked before the file exists and while no command is recorded; both
        // calls share one command list, so the later check expects exactly one entry.
        Assert.False(Browser().Open(WebAddresses.PrivacyPolicy));
        Assert.Empty(os.Commands);
        Assert.Contains(log.Lines, l => l.IsError);

        string file = Path.Combine(pages.FullName, WebAddresses.PrivacyPolicy);
        File.WriteAllText(file, "<html></html>");
        Assert.True(Browser().Open(WebAddresses.PrivacyPolicy));
        // The opener receives an absolute file URI built from the path, not the bare name the game
        // asked for.
        Assert.Equal([DesktopBrowser.PlatformOpener + " | " + new Uri(file).AbsoluteUri], os.Commands);
    }

    [Theory]
    [InlineData("")]
    [InlineData("https://onetreeplanted.org/evil")]
    [InlineData("HTTPS://ONETREEPLANTED.ORG/")]
    [InlineData("https://onetreeplanted.org/ --new-window")]
    [InlineData("https://example.com/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("x; rm -rf ~")]
    [InlineData("../../../../etc/passwd")]
    [InlineData("privacy-policy.html/../../secret")]
    [InlineData("--help")]
    public void Anything_else_is_refused_without_starting_a_program(string address)
    {
        // The policy page is put in place so that a refusal comes from the address itself and not
        // from a missing file.
        File.WriteAllText(Path.Combine(pages.FullName, WebAddresses.PrivacyPolicy), "<html></html>");

        Assert.False(Browser().Open(address));

        Assert.Empty(os.Commands);
        // One refusal writes exactly one error line: a silent refusal fails, and so does a doubled
        // message.
        Assert.Equal(1, log.Lines.Count(l => l.IsError));
    }

    [Fact]
    public void The_shipped_privacy_policy_names_every_file_the_game_writes_and_the_reminder_timers()
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "pages", WebAddresses.PrivacyPolicy);
        string text = File.ReadAllText(shipped);

        // The names come from constants, so renaming a file in the code fails here until the
        // policy text names it too.
        Assert.Contains(Wheelwatt.Core.SaveSystem.SaveFileName, text);
        Assert.Contains(EventLogFiles.CurrentName, text);
        Assert.Contains(EventLogFiles.OlderName, text);
        Assert.Contains(LocalLeaderboard.FileName, text);
        Assert.Contains(Wheelwatt.Platform.WindowSettingsFile.FileName, text);
        Assert.Contains(Wheelwatt.Core.SaveBackups.FolderName + "/", text);
        Assert.Contains(Wheelwatt.Platform.Files.DataFolderLock.WindowsLockFileName, text);
        // Numbered names are checked for slot 0 and for the last slot, Slots - 1.
        Assert.Contains(SystemdReminders.UnitName(0), text);
        Assert.Contains(SystemdReminders.UnitName(SystemdReminders.Slots - 1), text);
        Assert.Contains(SystemdReminders.ShownIdFileName(0), text);
        Assert.Contains(SystemdReminders.ShownIdFileName(SystemdReminders.Slots - 1), text);
    }
}
