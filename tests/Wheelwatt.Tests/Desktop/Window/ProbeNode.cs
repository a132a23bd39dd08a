using System.Text.Json;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>A shown button or pointer: its path of names from the scene's root, its centre and size in window pixels.</summary>
internal sealed record ProbeNode(string Path, string Name, double X, double Y, double Width, double Height, bool IsButton,
    bool Interactable, string? Text)
{
    public static ProbeNode From(JsonElement e) => new(
        e.GetProperty("path").GetString()!,
        e.GetProperty("name").GetString()!,
        e.GetProperty("x").GetDouble(),
        e.GetProperty("y").GetDouble(),
        e.GetProperty("width").GetDouble(),
        e.GetProperty("height").GetDouble(),
        e.GetProperty("button").GetBoolean(),
        e.GetProperty("interactable").GetBoolean(),
        e.TryGetProperty("text", out var text) ? text.GetString() : null);

    /// <summary>Whether the centre lies inside the window.</summary>
    public bool OnScreen(Probe probe) => X >= 0 && Y >= 0 && X < probe.WindowWidth && Y < probe.WindowHeight;

    public override string ToString() =>
        $"{Path} at ({X}, {Y}) {Width}x{Height}{(IsButton ? Interactable ? " button" : " button, greyed" : "")}{(Text is null ? "" : $" \"{Text}\"")}";
}
