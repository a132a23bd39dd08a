using System.Text;
using System.Text.Json;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>One picture of what the window shows, as its test probe wrote it: the game's frame count, every shown
/// button and pointer, the tap bursts shown so far, the pictures the window has drawn and the path of the button the
/// keyboard's focus ring is on (empty when none).</summary>
internal sealed record Probe(int Frame, int WindowWidth, int WindowHeight, IReadOnlyList<ProbeNode> Nodes, long TapBursts, long Pictures,
    string Focus = "")
{
    public static Probe Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var nodes = root.GetProperty("nodes").EnumerateArray().Select(ProbeNode.From).ToList();
        return new Probe(root.GetProperty("frame").GetInt32(), root.GetProperty("windowWidth").GetInt32(),
            root.GetProperty("windowHeight").GetInt32(), nodes, root.GetProperty("tapBursts").GetInt64(),
            root.GetProperty("pictures").GetInt64(), root.TryGetProperty("focus", out var focus) ? focus.GetString() ?? "" : "");
    }

    /// <summary>The last shown node (the latest in scene order) whose path ends with the text and passes the filter.</summary>
    public ProbeNode? Find(string pathEnd, Func<ProbeNode, bool>? filter = null) =>
        Nodes.LastOrDefault(n => n.Path.EndsWith(pathEnd, StringComparison.Ordinal) && (filter is null || filter(n)));

    public string Describe()
    {
        var text = new StringBuilder();
        foreach (var node in Nodes)
        {
            // A closed panel stays shown, parked below the screen: say so, or it reads as open.
            text.AppendLine(node.OnScreen(this) ? node.ToString() : node + " (off screen)");
        }
        return text.ToString();
    }
}
