using Raylib_cs;

namespace Quillon.Bench;

/// <summary>
/// The yardstick of the start-up benchmark: the least a Raylib-cs program does to show something.
/// It opens a window of the program's size, draws one frame with a line of text and closes.
/// </summary>
internal static class BareWindow
{
    public const string Argument = "--bare-window";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Bare window");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawText("Quillon", 40, 40, 40, Color.White);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }
}
