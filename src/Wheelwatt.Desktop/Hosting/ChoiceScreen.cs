using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Desktop.Text;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// A plain question over the whole window, answered with one of its buttons: the game's moments outside play (a
/// save that cannot be loaded at start-up, a save going to or coming from the clipboard). The game does not step
/// while it is shown. Mouse and keyboard answer it (Enter a screen of one button, Escape the last button, when
/// allowed); the test probe sees its buttons as it sees the game's.
/// </summary>
internal sealed class ChoiceScreen
{
    private static readonly Color Background = new(40, 30, 36, 255);
    private static readonly Color TextColor = new(250, 240, 225, 255);
    private static readonly Color ButtonColor = new(212, 137, 76, 255);
    private static readonly Color ButtonHover = new(232, 160, 96, 255);

    private readonly string name;
    private readonly IReadOnlyList<string> lines;
    private readonly IReadOnlyList<(string Name, string Caption)> buttons;

    /// <param name="name">The screen's name in the test probe.</param>
    /// <param name="lines">The message, a short line each.</param>
    /// <param name="buttons">The answers, top to bottom, each with its name in the test probe and its caption.</param>
    public ChoiceScreen(string name, IReadOnlyList<string> lines, IReadOnlyList<(string Name, string Caption)> buttons)
    {
        this.name = name;
        this.lines = lines;
        this.buttons = buttons;
    }

    /// <summary>Whether Escape gives the last answer; a choice that must be made on purpose refuses it.</summary>
    public bool EscapeAnswers { get; init; } = true;

    /// <returns>the index of the chosen button, or null when the window was closed or the game asked to end.</returns>
    public int? Ask(GameFont font, string? probePath, ExitSignals signals)
    {
        long frame = 0;
        while (!signals.Requested && !X11Errors.WindowLost && !Raylib.WindowShouldClose())
        {
            var window = WindowFramebuffer.Measure();
            var areas = Layout(font, window, out float textSize, out float top);
            var mouse = window.ToPixels(Raylib.GetMousePosition());
            WindowFramebuffer.BeginDrawing();
            Draw(font, areas, mouse, textSize, top, window.PixelWidth);
            Raylib.EndDrawing();
            if (probePath is not null && frame++ % 6 == 0)
            {
                WriteProbe(probePath, areas, frame, window);
            }
            if (Answer(areas, mouse) is int chosen)
            {
                return chosen;
            }
            Thread.Sleep(15);
        }
        return null;
    }

    private int? Answer(Rectangle[] areas, Vector2 mouse)
    {
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            for (int i = 0; i < areas.Length; i++)
            {
                if (Raylib.CheckCollisionPointRec(mouse, areas[i]))
                {
                    return i;
                }
            }
        }
        if (areas.Length == 1 && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)))
        {
            return 0;
        }
        return EscapeAnswers && Raylib.IsKeyPressed(KeyboardKey.Escape) ? areas.Length - 1 : null;
    }

    /// <summary>The buttons' places, in pixels, for the window as it is now; the text is sized to the window's width.</summary>
    private Rectangle[] Layout(GameFont font, in WindowPixels window, out float textSize, out float top)
    {
        float width = window.PixelWidth;
        float height = window.PixelHeight;
        textSize = MathF.Max(10f, MathF.Min(height / 30f, width / 22f));
        foreach (string line in lines)
        {
            float measured = Raylib.MeasureTextEx(font.Font, line, textSize, 0f).X;
            if (measured > width * 0.9f)
            {
                textSize *= width * 0.9f / measured;
            }
        }
        float lineHeight = textSize * 1.4f;
        float buttonHeight = textSize * 2.2f;
        float block = lines.Count * lineHeight + textSize + buttons.Count * (buttonHeight + textSize * 0.8f);
        top = MathF.Max(0f, (height - block) / 2f);
        float buttonWidth = MathF.Min(width * 0.8f, textSize * 12f);
        var areas = new Rectangle[buttons.Count];
        float y = top + lines.Count * lineHeight + textSize;
        for (int i = 0; i < areas.Length; i++)
        {
            areas[i] = new Rectangle((width - buttonWidth) / 2f, y, buttonWidth, buttonHeight);
            y += buttonHeight + textSize * 0.8f;
        }
        return areas;
    }

    private void Draw(GameFont font, Rectangle[] areas, Vector2 mouse, float textSize, float top, float width)
    {
        Raylib.ClearBackground(Background);
        for (int i = 0; i < lines.Count; i++)
        {
            DrawCentred(font, lines[i], width / 2f, top + i * textSize * 1.4f, textSize);
        }
        for (int i = 0; i < areas.Length; i++)
        {
            var color = Raylib.CheckCollisionPointRec(mouse, areas[i]) ? ButtonHover : ButtonColor;
            Raylib.DrawRectangleRounded(areas[i], 0.4f, 8, color);
            DrawCentred(font, buttons[i].Caption, areas[i].X + areas[i].Width / 2f, areas[i].Y + (areas[i].Height - textSize) / 2f, textSize);
        }
    }

    private static void DrawCentred(GameFont font, string text, float centreX, float y, float size)
    {
        float measured = Raylib.MeasureTextEx(font.Font, text, size, 0f).X;
        Raylib.DrawTextEx(font.Font, text, new Vector2(MathF.Round(centreX - measured / 2f), MathF.Round(y)), size, 0f, TextColor);
    }

    /// <summary>The buttons in the form of the game's own probe, so a window test clicks them as it clicks the game's.</summary>
    private void WriteProbe(string path, Rectangle[] areas, long frame, in WindowPixels window)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteNumber("frame", frame);
            json.WriteNumber("pictures", frame);
            json.WriteNumber("windowWidth", window.PixelWidth);
            json.WriteNumber("windowHeight", window.PixelHeight);
            json.WriteNumber("tapBursts", 0);
            json.WriteStartArray("nodes");
            for (int i = 0; i < areas.Length; i++)
            {
                json.WriteStartObject();
                json.WriteString("path", "/" + name + "/" + buttons[i].Name);
                json.WriteString("name", buttons[i].Name);
                json.WriteNumber("x", areas[i].X + areas[i].Width / 2f);
                json.WriteNumber("y", areas[i].Y + areas[i].Height / 2f);
                json.WriteNumber("width", areas[i].Width);
                json.WriteNumber("height", areas[i].Height);
                json.WriteBoolean("button", true);
                json.WriteBoolean("interactable", true);
                json.WriteString("text", buttons[i].Caption);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        string temporary = path + ".tmp";
        File.WriteAllBytes(temporary, stream.ToArray());
        File.Move(temporary, path, overwrite: true);
    }
}
