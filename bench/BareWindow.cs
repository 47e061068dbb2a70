using Raylib_cs;

namespace Quillon.Bench;

/// <summary>
/// The yardstick of the start-up benchmark: the least a Raylib-cs program does to show something.
/// It opens a window of the program's size, draws one frame with a line of text and closes. With
/// <see cref="ProgramFlags"/> it asks for the window the program asks for (4x multisampling,
/// resizable), which shows what the window itself costs where the GL grants multisampling.
/// </summary>
internal static class BareWindow
{
    public const string Argument = "--bare-window";
    public const string ProgramFlags = "program-flags";

    public static int Run(string[] args)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (args.Contains(ProgramFlags)) Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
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
