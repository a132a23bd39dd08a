

namespace Wheelwatt.Platform.Services;

/// <summary>
/// Everything the game needs from outside itself, handed to it by the host. The phone services default
/// to their headless forms, which the desktop host replaces where a desktop has a counterpart.
/// </summary>
public sealed class GameServices
{
    public required IDebugLog Log { get; init; }

    public required ILocalClock Clock { get; init; }

    /// <summary>The folder that holds the save file.</summary>
    public required string DataDirectory { get; init; }

    public required GameRandom Random { get; init; }

    public ITextMeasurer TextMeasurer { get; init; } = new FixedWidthTextMeasurer();

    public IHaptics Haptics { get; init; } = new CountingHaptics();

    public ISoundService Sound { get; init; } = new RecordingSound();

    public IRewardedAdService Ads { get; init; } = new ScriptedAdService();

    public IAppEventService AppEvents { get; init; } = new RecordingAnalytics();

    public IAnalyticsService Analytics { get; init; } = new RecordingAnalytics();

    public IAttributionService Attribution { get; init; } = new RecordingAnalytics();

    public ILeaderboard Leaderboard { get; init; } = new RecordingLeaderboard();

    public ILocalNotifications Notifications { get; init; } = new RecordingNotifications();

    public IBrowser Browser { get; init; } = new RecordingBrowser();

    public INetworkCheck Network { get; init; } = new FixedNetworkCheck();

    public ISaveTransfer SaveTransfer { get; init; } = new RecordingSaveTransfer();

    /// <summary>How often the save file may be written; every save at once unless the host says otherwise.</summary>
    public SavePacing SavePacing { get; init; } = SavePacing.EverySave;
}
