using System.Diagnostics;
using Raylib_cs;

// The yardstick of the start-up and idle benchmarks: a window opened with the game's flags and size, cleared every
// frame at the game's frame rate. It prints the same "First frame" line the game prints once its first frame is
// presented, and runs until the window is closed or the process is ended.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(1280, 720, "Empty window");
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.SetTargetFPS(60);
long frame = 0;
var clear = new Color(18, 22, 30, 255);
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(clear);
    Raylib.EndDrawing();
    if (++frame == 1)
    {
        Console.WriteLine($"First frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start");
        Console.Out.Flush();
    }
}
Raylib.CloseWindow();
