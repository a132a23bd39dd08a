using Raylib_cs;

// "console" prints a line and ends; "window" opens a raylib window, shows one cleared picture and closes it.
if (args is ["window"])
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.InitWindow(540, 960, "bare window");
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
    Raylib.CloseWindow();
    return 0;
}
Console.WriteLine("bare console");
return 0;
