using System.Text.Json;

namespace Wheelwatt.Desktop.Services;

/// <summary>One event as the local event log keeps it.</summary>
public sealed record LoggedEvent(DateTimeOffset Time, string Service, string Name, IReadOnlyList<KeyValuePair<string, string>> Parameters, double? Value)
{
    /// <summary>The event of one log line, or null for a line that is not a whole event (a torn or foreign line).</summary>
    public static LoggedEvent? Parse(string line)
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object ||
                !root.TryGetProperty("time", out var time) || !time.TryGetDateTimeOffset(out var at) ||
                !root.TryGetProperty("service", out var service) || service.ValueKind != JsonValueKind.String ||
                !root.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String ||
                !root.TryGetProperty("parameters", out var parameters) || parameters.ValueKind != JsonValueKind.Object)
            {
                return null;
            }
            double? value = root.TryGetProperty("value", out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : null;
            var pairs = parameters.EnumerateObject()
                .Select(p => new KeyValuePair<string, string>(p.Name, p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText()))
                .ToList();
            return new LoggedEvent(at, service.GetString()!, name.GetString()!, pairs, value);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Not JSON, or a text that no string can hold (a lone half of a surrogate pair).
            return null;
        }
    }

    /// <summary>One line for a person to read: time, service, name, then the parameters and the value.</summary>
    public override string ToString()
    {
        string parameters = string.Join(" ", Parameters.Select(p => p.Key + "=" + p.Value));
        string value = Value is double v ? " value=" + v.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        return $"{Time:yyyy-MM-dd HH:mm:ss}  {Service,-11}  {Name}  {parameters}{value}".TrimEnd();
    }
}
