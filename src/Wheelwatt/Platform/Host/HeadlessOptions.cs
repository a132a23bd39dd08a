using Wheelwatt.Platform.Services;

namespace Wheelwatt.Platform;

/// <summary>How a headless game starts: its seed, local clock, screen and data folder.</summary>
public sealed class HeadlessOptions
{
    public int Seed { get; init; } = 1;

    public DateTime StartTime { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>A 9:16 phone screen unless told otherwise.</summary>
    public ScreenInfo Screen { get; init; } = ScreenInfo.Full(1080, 1920);

    /// <summary>The save folder; a temporary one is made (and removed afterwards) when none is given.</summary>
    public string? DataDirectory { get; init; }

    public bool EchoLog { get; init; }

    /// <summary>How many log lines are kept; every line unless set.</summary>
    public int? LogCapacity { get; init; }

    /// <summary>The rewarded-ad service; a scripted one that tests drive unless given.</summary>
    public IRewardedAdService? Ads { get; init; }

    /// <summary>The three analytics services; each a recorder of its own unless given (a test may hand in one store for all three).</summary>
    public IAppEventService? AppEvents { get; init; }

    public IAnalyticsService? Analytics { get; init; }

    public IAttributionService? Attribution { get; init; }

    /// <summary>One log for all three analytics services, made with the game's clock; it stands in for the three above.</summary>
    public Func<ILocalClock, IEventLog>? EventLog { get; init; }

    /// <summary>How texts are measured for layout; a fixed share of the font size a glyph unless given.</summary>
    public ITextMeasurer? TextMeasurer { get; init; }

    /// <summary>The browser; a recorder that opens every page unless given.</summary>
    public IBrowser? Browser { get; init; }

    /// <summary>The internet check; one that answers at once as a test sets it unless given.</summary>
    public INetworkCheck? Network { get; init; }

    /// <summary>How often the save file may be written; every save at once unless given.</summary>
    public SavePacing? SavePacing { get; init; }
}
