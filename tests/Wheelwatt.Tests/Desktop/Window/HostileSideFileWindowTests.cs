/*
 * Starts the real window with two pipes and a link to an endless device where side files belong,
 * plays through one leaderboard submission, closes it, then checks the folder. Each planted entry
 * must have been moved aside and a regular file written under its name.
 */
using Wheelwatt.Platform.Files;
using Wheelwatt.Tests.Core;
using Wheelwatt.Tests.Platform;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>The real window on a data folder whose side files were planted to hang or crash it.</summary>
public sealed class HostileSideFileWindowTests
{
    [WindowFact]
    public void The_game_starts_plays_submits_to_the_leaderboard_and_closes_with_pipes_and_devices_beside_its_save()
    {
        string folder = HeadlessGame.FolderWithSave(g => g.demoState = 1001, DateTime.Now);
        try
        {
            // Opening a pipe to read blocks while nobody writes to it, and /dev/zero never reaches
            // an end, so a plain read of these names would hang or fill memory.
            FileFixtures.MakePipe(Path.Combine(folder, "Wheelwatt.window.json"));
            FileFixtures.MakePipe(Path.Combine(folder, "Wheelwatt.events.jsonl"));
            File.CreateSymbolicLink(Path.Combine(folder, "Wheelwatt.leaderboard.json"), "/dev/zero");
            using var window = GameWindow.Start(folder);

            window.Click(window.WaitFor("/SettingsButton(Clone)", n => n.OnScreen(window.Read())));
            window.Click(window.WaitForResting("/SettingsMenu(Clone)/Button1"));

            Assert.Equal(0, window.Close());
            Assert.Equal("{\"totalUpgrades\":[1]}", File.ReadAllText(Path.Combine(folder, "Wheelwatt.leaderboard.json")));
            // Both halves count: something must stand at the name plus ".unreadable", and a null
            // LinkTarget shows the name itself is no longer a link.
            foreach (string name in new[] { "Wheelwatt.window.json", "Wheelwatt.events.jsonl", "Wheelwatt.leaderboard.json" })
            {
                Assert.True(RegularFile.AnythingAt(Path.Combine(folder, name + ".unreadable")), name);
                Assert.True(new FileInfo(Path.Combine(folder, name)) is { Exists: true, LinkTarget: null }, name);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
