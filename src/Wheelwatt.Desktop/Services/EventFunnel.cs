using System.Globalization;
using System.Text;

namespace Wheelwatt.Desktop.Services;

/// <summary>
/// The funnel of an event log: each event name with its content (the app events' content id, or the parameters of
/// the other services' events), how often it was logged and the game time of its first occurrence. Game time is
/// counted from the log's first event; each start of the game (its "activate_app") begins a session, and a session
/// counts up to its last event, so the time the game was closed between sessions is left out.
/// </summary>
public static class EventFunnel
{
    public const string ContentIdKey = "fb_content_id";
    public const string StartEvent = "activate_app";

    public sealed record Step(string Name, string Content, int Count, TimeSpan FirstAt);

    public static IReadOnlyList<Step> Of(IReadOnlyList<LoggedEvent> events)
    {
        var steps = new Dictionary<(string, string), Step>();
        var order = new List<(string, string)>();
        TimeSpan before = TimeSpan.Zero;
        DateTimeOffset? sessionStart = null;
        DateTimeOffset last = default;
        foreach (var e in events)
        {
            if (sessionStart is null || e.Name == StartEvent)
            {
                before += sessionStart is { } start ? last - start : TimeSpan.Zero;
                sessionStart = e.Time;
            }
            last = e.Time;
            var key = (e.Name, ContentOf(e));
            if (steps.TryGetValue(key, out var step))
            {
                steps[key] = step with { Count = step.Count + 1 };
            }
            else
            {
                steps[key] = new Step(e.Name, key.Item2, 1, before + (e.Time - sessionStart.Value));
                order.Add(key);
            }
        }
        return order.Select(k => steps[k]).ToList();
    }

    public static string Format(IReadOnlyList<Step> steps)
    {
        int name = Math.Max(5, steps.Select(s => s.Name.Length).DefaultIfEmpty().Max());
        int content = Math.Max(7, steps.Select(s => s.Content.Length).DefaultIfEmpty().Max());
        var text = new StringBuilder();
        text.Append("event".PadRight(name)).Append("  ").Append("content".PadRight(content)).Append("  ").Append("count").Append("  first at (game time)\n");
        foreach (var s in steps)
        {
            text.Append(s.Name.PadRight(name)).Append("  ").Append(s.Content.PadRight(content)).Append("  ")
                .Append(s.Count.ToString(CultureInfo.InvariantCulture).PadLeft(5)).Append("  ").Append(GameTime(s.FirstAt)).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Hours (as many as there are), minutes and seconds.</summary>
    public static string GameTime(TimeSpan time) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)time.TotalHours}:{time.Minutes:00}:{time.Seconds:00}");

    private static string ContentOf(LoggedEvent e)
    {
        foreach (var (key, value) in e.Parameters)
        {
            if (key == ContentIdKey)
            {
                return value;
            }
        }
        return string.Join(" ", e.Parameters.Select(p => p.Key + "=" + p.Value));
    }
}
