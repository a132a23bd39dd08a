/*
 * Checks that the version number in the build properties is the one the game's constants, its
 * command-line option and its settings panel show, so a release needs changing in one place.
 */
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
        // Single throws unless exactly one Version element exists, so a second one cannot slip in
        // unnoticed.
        string kept = props.Descendants("Version").Single().Value;
        Assert.Equal(kept, GameVersion.Number);
        Assert.Equal("v" + kept, GameVersion.Label);

        var run = GameProcess.RunSeparately("--version");
        Assert.Equal(0, run.ExitCode);
        Assert.Equal(kept, run.Output.Trim());
    }

    [Fact]
    public void The_settings_panel_shows_the_version_in_its_top_right_corner_clear_of_its_buttons()
    {
        using var game = ServiceGame.Start();
        var panel = game.Game.settingsMenu!;
        var corner = panel.RequireChild("VersionText");
        Assert.Equal(GameVersion.Label, corner.GetRequiredComponent<Text>().Content);
        var half = SettingsMenuArt.PanelSize / 2f;
        var at = new Vector2(corner.LocalPosition.X, corner.LocalPosition.Y);
        // Positions are measured from the panel's centre, so a half width of 200 would allow X
        // from 100 to 200.
        Assert.InRange(at.X, half.X / 2f, half.X);
        Assert.InRange(at.Y, half.Y / 2f, half.Y);
        var covering = Subtree(panel).Select(n => n.GetComponent<Button>())
            .Where(b => b is not null && b.Node.ActiveInHierarchy && b.Contains(corner.WorldPosition));
        Assert.Empty(covering.Select(b => b!.Node.Name));
    }

    /// <summary>
    /// Yields the node itself first, then its descendants depth first, inactive ones included.
    /// </summary>
    private static IEnumerable<SceneNode> Subtree(SceneNode node) => node.Children.SelectMany(Subtree).Prepend(node);
}
