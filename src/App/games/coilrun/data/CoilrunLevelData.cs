using System.Numerics;

namespace Quillon.Games.Coilrun;

/// <summary>
/// The worm game's run state, shared by every component of its scene. It lives in memory for the
/// whole run of the app and survives scene reloads (play again, revive, leaving and coming back); it is
/// never written to storage. The four scales are written by the scene scaling before any start hook
/// reads them.
/// </summary>
public sealed class CoilrunLevelData
{
    private const float constDefaultMagnetTimer = 8f;
    private const float constDefaultShieldTimer = 6f;
    private const float constDefaultDoubleTimer = 6f;

    public bool isMagnetBoosterActivated;
    public bool isShieldBoosterActivated;
    public bool isDoubleBoosterActivated;

    /// <summary>Seconds left of each booster; a reactivation writes −1 here to end the running period.</summary>
    public float magnetTimer = constDefaultMagnetTimer;
    public float shieldTimer = constDefaultShieldTimer;
    public float doubleTimer = constDefaultDoubleTimer;

    /// <summary>Scale of the head, the chain balls and the extra-ball pickups.</summary>
    public Vector3 ballScale = CoilrunSceneScale.BallScale;

    public Vector3 squareBoxScale = CoilrunSceneScale.SquareBoxScale;

    public Vector3 obstacleScale = CoilrunSceneScale.ObstacleScale;

    /// <summary>Scale of the head's own box-destroyed effect.</summary>
    public Vector3 destroyedParticleScale = CoilrunSceneScale.DestroyedParticleScale;

    /// <summary>The head is pressing against a box; the camera holds still meanwhile.</summary>
    public bool isHeadBallColliding;

    /// <summary>The run is in play: the head steers and the boosters count down.</summary>
    public bool isGameRunning;

    /// <summary>The scene was reloaded by a revive and waits for its tap-to-start button.</summary>
    public bool isGameRevived;

    /// <summary>The scene was reloaded from the play-again menu.</summary>
    public bool isGameRestarted;

    /// <summary>Copy of the stored best score.</summary>
    public int highScore;

    /// <summary>Score of the run, carried across a revive.</summary>
    public int currentScore;

    private static CoilrunLevelData? _shared;

    /// <summary>The app's one run state, made at first use and kept until the app closes.</summary>
    public static CoilrunLevelData Shared => _shared ??= new CoilrunLevelData();

    /// <summary>Drops the run state, so the next use starts from a fresh one (a new run of the app, in tests).</summary>
    public static void ResetShared() => _shared = null;

    public float ConstDefaultMagnetTimer => constDefaultMagnetTimer;

    public float ConstDefaultShieldTimer => constDefaultShieldTimer;

    public float ConstDefaultDoubleTimer => constDefaultDoubleTimer;
}
