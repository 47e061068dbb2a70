using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>The game canvas: the background, the play-area container, the board and the controls around it.</summary>
public static class QuillonScreenBuilder
{
    public static QuillonScreen Build(QuillonAssets assets)
    {
        // In camera space the board sorts with the world, so the win confetti (a higher order) shows over it.
        var canvas = GameCanvas.Add("Game Canvas", renderMode: CanvasRenderMode.CameraSpace);
        var board = QuillonBoardBuilder.Build(canvas.Container);
        var hud = QuillonHudBuilder.Build(canvas.Container, assets);
        return new QuillonScreen(canvas.Container, canvas.Group, board, hud);
    }
}
