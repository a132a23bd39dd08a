using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Services;
using Wheelwatt.Tests.Core;
using Wheelwatt.Trees;

namespace Wheelwatt.Tests.Services;

/// <summary>A real headless game past the tutorial, from a prepared save, with the services' panels and recorders at hand.</summary>
internal sealed class ServiceGame : IDisposable
{
    private readonly string folder;

    private ServiceGame(string folder, DateTime? startTime, INetworkCheck? network)
    {
        this.folder = folder;
        Host = HeadlessGame.Start(folder, startTime: startTime, network: network);
    }

    public HeadlessHost Host { get; }

    public GameManager Game => Host.Game;

    public SettingsManager Settings => Game.settingsMenu!.GetRequiredComponent<SettingsManager>();

    public StoreRatingManager Rating => Game.storeRatingMenu!.GetRequiredComponent<StoreRatingManager>();

    public TreeMenuManager Trees => Game.treeMenu!.GetRequiredComponent<TreeMenuManager>();

    public RecordingAnalytics AppEvents => (RecordingAnalytics)Host.Services.AppEvents;

    public RecordingAnalytics Analytics => (RecordingAnalytics)Host.Services.Analytics;

    public RecordingBrowser Browser => (RecordingBrowser)Host.Services.Browser;

    public RecordingNotifications Notifications => (RecordingNotifications)Host.Services.Notifications;

    public FixedNetworkCheck Network => (FixedNetworkCheck)Host.Services.Network;

    public string SavePath => SaveSystem.GetSavePath(folder);

    /// <param name="network">the internet check; one that answers at once as <see cref="Network"/> is set unless given.</param>
    public static ServiceGame Start(Action<GameManager>? prepare = null, DateTime? startTime = null, INetworkCheck? network = null) =>
        new(HeadlessGame.FolderWithSave(g =>
        {
            g.demoState = 1001;
            prepare?.Invoke(g);
        }), startTime, network);

    /// <summary>The same folder started again, as the next run of the game.</summary>
    public HeadlessHost Restart()
    {
        // Saving first lets the new run see changes made since the last save. The old host keeps
        // running and stays with this object; the caller owns the returned one and must dispose it
        // before the folder is deleted, which a later using declaration does by itself.
        Host.Game.SaveGame();
        return HeadlessGame.Start(folder);
    }

    /// <summary>Taps a node's button and lets a frame run.</summary>
    public void Tap(SceneNode node)
    {
        Host.Tap(node);
        Host.Tick();
    }

    /// <summary>
    /// Rows count from zero; the tests use 0 for vibration, 1 for the leaderboard, 2 for the store
    /// page and 3 for privacy.
    /// </summary>
    public SceneNode SettingsEntry(int row) => Game.settingsMenu!.RequireChild("Button" + row);

    public GameData ReadSave()
    {
        // Reads the file and not the running game, so it shows only what has really been written.
        var result = SaveSystem.ReadSaveFile(SavePath, new RecordingDebugLog());
        Assert.NotNull(result.Data);
        return result.Data!;
    }

    public void Dispose()
    {
        // The host goes first, since deleting the folder under a running game would take away the
        // files it saves to.
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
