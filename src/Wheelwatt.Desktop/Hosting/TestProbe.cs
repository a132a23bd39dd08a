using System.Numerics;
using System.Text.Json;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// For window tests only (`--test-probe FILE`): a few times a second the window writes to FILE where every shown
/// button and every pointer stands in window pixels, so a test can click them through the X server as a player
/// would. A test asks for a screenshot by writing a path into FILE.shot; the window writes the picture there once
/// its next frame is drawn, then deletes the request. "frame" is the game's own frame count (it steps 60 times a
/// second however often the window draws); "pictures" counts the pictures drawn. It also counts the tap bursts
/// shown so far, so a test can compare them with its clicks, the path of the button the keyboard's focus ring
/// is on ("focus"), and each button's caption or counter's number. The probe only reads the scene; it never
/// changes the game.
/// </summary>
public sealed class TestProbe
{
    public const int FramesBetweenWrites = 6;

    private readonly string path;
    private readonly string screenshotRequestPath;
    private long pictures;
    private long writtenAtFrame = -FramesBetweenWrites;

    public TestProbe(string path)
    {
        this.path = Path.GetFullPath(path);
        screenshotRequestPath = this.path + ".shot";
    }

    /// <summary>Call after the frame is drawn, before it is shown.</summary>
    public void AfterFrame(GameHost host, in Letterbox letterbox, in WindowPixels window)
    {
        int windowWidth = window.PixelWidth;
        int windowHeight = window.PixelHeight;
        pictures++;
        TakeRequestedScreenshot();
        long frame = host.Scene.Clock.FrameCount;
        if (frame - writtenAtFrame >= FramesBetweenWrites)
        {
            writtenAtFrame = frame;
            Write(host, letterbox, windowWidth, windowHeight, frame);
        }
    }

    private void TakeRequestedScreenshot()
    {
        if (!File.Exists(screenshotRequestPath))
        {
            return;
        }
        string target = File.ReadAllText(screenshotRequestPath).Trim();
        if (target.Length == 0)
        {
            return;
        }
        ScreenshotWriter.Write(target);
        File.Delete(screenshotRequestPath);
    }

    private void Write(GameHost host, in Letterbox letterbox, int windowWidth, int windowHeight, long frame)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("frame", frame);
            json.WriteNumber("pictures", pictures);
            json.WriteNumber("windowWidth", windowWidth);
            json.WriteNumber("windowHeight", windowHeight);
            json.WriteNumber("tapBursts", host.Game.Pools.TapBursts.TakenCount);
            json.WriteString("focus", host.Keys.Focused is { } focused ? PathOf(focused.Node) : "");
            json.WriteStartArray("nodes");
            foreach (var root in host.Scene.Roots)
            {
                WriteShown(json, root, root.Name, host.Camera, letterbox);
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        string temporary = path + ".tmp";
        File.WriteAllBytes(temporary, stream.ToArray());
        File.Move(temporary, path, overwrite: true);
    }

    private static void WriteShown(Utf8JsonWriter json, SceneNode node, string nodePath, Camera2D camera, in Letterbox letterbox)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        var button = node.GetComponent<Button>();
        if (button is not null)
        {
            WriteEntry(json, node, nodePath, camera, letterbox, button.HitOffset, button.HitSize, button.Interactable);
        }
        else if (node.Name.Contains("Pointer", StringComparison.Ordinal))
        {
            WriteEntry(json, node, nodePath, camera, letterbox, Vector2.Zero, Vector2.Zero, false);
        }
        foreach (var child in node.Children)
        {
            WriteShown(json, child, nodePath + "/" + child.Name, camera, letterbox);
        }
    }

    private static void WriteEntry(Utf8JsonWriter json, SceneNode node, string nodePath, Camera2D camera, in Letterbox letterbox,
        Vector2 offset, Vector2 size, bool interactable)
    {
        var centre = ToWindow(node, new Vector3(offset, 0f), camera, letterbox);
        var corner = ToWindow(node, new Vector3(offset + size / 2f, 0f), camera, letterbox);
        json.WriteStartObject();
        json.WriteString("path", nodePath);
        json.WriteString("name", node.Name);
        json.WriteNumber("x", MathF.Round(centre.X, 1));
        json.WriteNumber("y", MathF.Round(centre.Y, 1));
        json.WriteNumber("width", MathF.Round(2f * MathF.Abs(corner.X - centre.X), 1));
        json.WriteNumber("height", MathF.Round(2f * MathF.Abs(corner.Y - centre.Y), 1));
        json.WriteBoolean("button", size != Vector2.Zero);
        json.WriteBoolean("interactable", interactable);
        // A button's caption, or a counter's number.
        var label = (node.FindChild("Text") ?? node.FindChild("Score"))?.GetComponent<Wheelwatt.Platform.Text>();
        if (label is not null)
        {
            json.WriteString("text", label.Content);
        }
        json.WriteEndObject();
    }

    private static string PathOf(SceneNode node) => node.Parent is { } parent ? PathOf(parent) + "/" + node.Name : node.Name;

    private static Vector2 ToWindow(SceneNode node, Vector3 local, Camera2D camera, in Letterbox letterbox)
    {
        var logical = camera.WorldToScreen(node.LocalToWorld(local));
        return letterbox.LogicalToWindow(logical.X, logical.Y);
    }
}
