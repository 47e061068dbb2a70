using System.Numerics;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The noughts-and-crosses game scene: the board with its cells, the player badges, the strength
/// drop-down, the two boosters, and the pause, won and game-over panels, wired to the game's data assets.
/// </summary>
public static class QuillonGameScene
{
    public const string Name = "Quillon Game Scene";
    public const int BoardCanvasOrder = 10;
    public const int PanelOrder = 100;

    /// <summary>The board's side in canvas units; every size's cells and spacing fit inside it.</summary>
    public const float BoardSide = 1010f;

    public static readonly Color Accent = Palette.Games[(int)GamesAvailable.Quillon];

    public static void Build(Scene scene)
    {
        var assets = QuillonAssets.Shared;
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.BackgroundColor = Palette.Background);
        new GameObject("Particle Effects").AddComponent<ParticleEffectManager>();
        assets.Zorim.X = QuillonMarks.XSymbol();
        assets.Zorim.O = QuillonMarks.OSymbol();

        var canvas = UiKit.Canvas("Game Canvas", BoardCanvasOrder);
        var background = UiKit.Image(canvas.Transform, "Background", Palette.Background, ImageShape.Rectangle);
        UiKit.Stretch(background.RectTransform());
        background.RaycastTarget = false;

        var container = UiObject.Create("Container", canvas.Transform);
        UiKit.Stretch(container.RectTransform());
        var uiGroup = container.AddComponent<CanvasGroup>();

        var logic = new GameObject("Quillon Logic");
        var turnModel = logic.AddComponent<ZorimTurnModel>(m =>
        {
            m._aIData = assets.AI;
            m._zorimData = assets.Zorim;
            m._player1 = assets.Player1;
        });
        var symbol = logic.AddComponent<ZorimSymbol>(s =>
        {
            s._zorimData = assets.Zorim;
            s._cellIndex = assets.CellIndex;
            s._zorimTurn = turnModel;
        });

        var board = QuillonBoardBuilder.Build(container.Transform, assets, symbol);
        var grid = board.Grid;
        var gridMaker = logic.AddComponent<GridMakerModel>(m =>
        {
            m._gridData = assets.Grid;
            m._gridMakerPresenter = board.Presenter;
            m._zorimTurnModel = turnModel;
            m._gridParent = grid.Transform;
        });
        turnModel._gridMakerModel = gridMaker;
        symbol._gridMakerModel = gridMaker;
        logic.AddComponent<GridChangeCellIndex>(g => g._gridMakerModel = gridMaker);
        var winDraw = logic.AddComponent<ZorimWinDrawModel>(m =>
        {
            m._aiData = assets.AI;
            m._gridData = assets.Grid;
            m._player2 = assets.Player2;
            m._gridMakerModel = gridMaker;
        });
        logic.AddComponent<WinningLinePresenter>(w =>
        {
            w._gridParent = grid.Transform;
            w._overlay = board.Overlay;
            w._color = Palette.Accent;
        });
        logic.AddComponent<GridTouchManager>(t =>
        {
            t._aiData = assets.AI;
            t._zorimData = assets.Zorim;
            t._player2 = assets.Player2;
            t._canvasGroup = board.TouchGroup;
        });

        var hud = QuillonHudBuilder.Build(container.Transform, assets);
        logic.AddComponent<ZorimTurnPresenter>(p =>
        {
            p._xPlayerButton = hud.XBadge;
            p._oPlayerButton = hud.OBadge;
        });
        logic.AddComponent<PlayerSettingsGeneratorPresenter>(p =>
        {
            p._aIData = assets.AI;
            p._playerXText = hud.XLabel;
            p._playerOText = hud.OLabel;
            p._xPlayerButton = hud.XBadge;
            p._oPlayerButton = hud.OBadge;
        });

        var computer = new GameObject("AI Player");
        computer.AddComponent<AIPlayer>();
        var miniMax = computer.AddComponent<MiniMaxPlayer>(p => WirePlayer(p, assets, gridMaker));
        var boosters = logic.AddComponent<QuillonBoostersManager>(b =>
        {
            b._aIData = assets.AI;
            b._player1Data = assets.Player1;
            b._cellData = assets.CellData;
            b._zorimData = assets.Zorim;
            b._gridMakerModel = gridMaker;
            b._zorimWinDrawModel = winDraw;
            b._miniMax = miniMax;
            b._undoButton = hud.UndoButton;
            b._hintButton = hud.HintButton;
            b._gridParent = grid.Transform;
            b._xHint = QuillonMarks.XHint();
            b._oHint = QuillonMarks.OHint();
        });
        miniMax._quillonBoostersManager = boosters;
        computer.AddComponent<EasyAI>(p =>
        {
            WirePlayer(p, assets, gridMaker);
            p._miniMax = miniMax;
            p._quillonBoostersManager = boosters;
        });
        computer.AddComponent<MediumAI>(p =>
        {
            WirePlayer(p, assets, gridMaker);
            p._miniMax = miniMax;
            p._quillonBoostersManager = boosters;
        });

        logic.AddComponent<AIDifficultyManager>(d =>
        {
            d._aIData = assets.AI;
            d._dropDown = hud.DropDown;
            d._dropDownImage = hud.DropDownImage;
            d._selectionImageRectTransform = hud.Selection;
            d._difficultyTextOnButton = hud.DifficultyText;
            d._aiDifficultyButton = hud.DifficultyButton;
            d._easyButton = hud.EasyButton;
            d._mediumButton = hud.MediumButton;
            d._hardButton = hud.HardButton;
        });

        var panels = QuillonPanelsBuilder.Build(PanelOrder);
        logic.AddComponent<ZorimWinDrawPresenter>(p =>
        {
            p._player1 = assets.Player1;
            p._gameWonCanvas = panels.WonCanvas;
            p._gameWonBackgroundRectTransform = panels.WonBackground;
            p._gameOverCanvas = panels.OverCanvas;
            p._gameOverBackgroundRectTransform = panels.OverBackground;
            p._restartButtonInGameWon = panels.WonRestart;
            p._mainMenuButtonInGameWon = panels.WonMenu;
            p._restartButtonInGameOver = panels.OverRestart;
            p._mainMenuButtonInGameOver = panels.OverMenu;
            p._winnerTextInGameWon = panels.WonWinnerText;
            p._gameWonTextInGameWon = panels.WonTitle;
            p._winnerTextInGameOver = panels.OverWinnerText;
        });
        logic.AddComponent<QuillonPauseManager>(p =>
        {
            p._pauseGameButton = hud.PauseButton;
            p._unPauseGameButton = panels.Resume;
            p._pauseGameCanvas = panels.PauseCanvas;
            p._pauseGameBackgroundRectTransform = panels.PauseBackground;
        });
        logic.AddComponent<QuillonUIManager>(u =>
        {
            u._aIData = assets.AI;
            u._restartGameButtonInPauseMenu = panels.PauseRestart;
            u._quitGameButtonInPauseMenu = panels.PauseQuit;
            u._containerRecTransform = container.RectTransform();
            u._gameCanvasGroup = board.GameGroup;
            u._uiCanvasGroup = uiGroup;
        });

        // Last, so that every listener above is subscribed when the sides are drawn in the start hooks.
        logic.AddComponent<PlayerSettingsGeneratorModel>(m =>
        {
            m._player1 = assets.Player1;
            m._player2 = assets.Player2;
        });
    }

    private static void WirePlayer(ComputerPlayer player, QuillonAssets assets, GridMakerModel gridMaker)
    {
        player._aiData = assets.AI;
        player._zorimData = assets.Zorim;
        player._gridData = assets.Grid;
        player._gridMakerModel = gridMaker;
    }
}
