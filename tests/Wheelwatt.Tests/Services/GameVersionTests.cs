using System.Numerics;
using System.Xml.Linq;
using Wheelwatt.Platform;
using Wheelwatt.Services;

namespace Wheelwatt.Tests.Services;

public sealed class GameVersionTests
{
    [Fact]
    public void The_version_kept_in_the_build_props_is_the_one_the_game_and_its_version_option_show()
    {
        var props = XDocument.Load(Path.Combine(ReadmeCommandTests.RepositoryRoot, "Directory.Build.props"));
        string kept = props.Descendants("Version").Single().Value;
        Assert.Equal(kept, GameVersion.Number);
        Assert.Equal("v" + kept, GameVersion.Label);

        var run = GameProcess.RunSeparately("--version");
        Assert.Equal(0, run.ExitCode);
        Assert.Equal(kept, run.Output.Trim());
    }

    [Fact]
    public void The_settings_panel_shows_the_version_in_its_bottom_right_corner()
    {
        using var game = ServiceGame.Start();
        var corner = game.Game.settingsMenu!.RequireChild("VersionText");
        Assert.Equal(GameVersion.Label, corner.GetRequiredComponent<Text>().Content);
        var half = SettingsMenuArt.PanelSize / 2f;
        var at = new Vector2(corner.LocalPosition.X, corner.LocalPosition.Y);
        Assert.InRange(at.X, half.X / 2f, half.X);
        Assert.InRange(at.Y, -half.Y, -half.Y / 2f);
    }
}
