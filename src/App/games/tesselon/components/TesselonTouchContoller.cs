using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Drags shards: a touch on a piece tagged "Puzzle Tagged" picks its shard up at full size above the
/// others; while held, the shard's origin follows the "Puzzle Touch Position" exactly; letting go snaps it
/// when it covers free cells completely (sound 14) and otherwise sends it back to its tray place at tray
/// size (sound 15).
/// </summary>
public sealed class TesselonTouchContoller : Component
{
    public const int SnapSound = 14;
    public const int ReturnSound = 15;
    public const int DraggedOrder = 1;

    public ControlsManager _controlsManager = null!;
    public HexagonDividerManager _hexagonDividerManager = null!;

    private ShardStorageManager? _puzzle;
    private Vector2 _puzzleOriginalPosition;

    /// <summary>A shard was picked up, with its piece count.</summary>
    public static event Action<int>? OnShardDragged;

    /// <summary>A shard was picked up, with its name (after <see cref="OnShardDragged"/>).</summary>
    public static event Action<string>? OnShardBeingDraggedFromToGrid;

    /// <summary>A shard covering free cells completely was let go.</summary>
    public static event Action<ShardStorageManager, string>? OnShardCollidedCompletelyOnGrid;

    /// <summary>Any other release: the shard went back to the tray.</summary>
    public static event Action<ShardStorageManager>? OnTouchCanceledOutisdeHexagonGrid;

    /// <summary>The shard being held, or null.</summary>
    public ShardStorageManager? Held => _puzzle;

    protected override void Awake()
    {
        Own(() => ControlsManager.OnTesselonTouchStarted += TouchStartedOnPuzzle, () => ControlsManager.OnTesselonTouchStarted -= TouchStartedOnPuzzle);
        Own(() => ControlsManager.OnTesselonTouchCanceled += TouchCanceledOnPuzzle, () => ControlsManager.OnTesselonTouchCanceled -= TouchCanceledOnPuzzle);
    }

    public void TouchStartedOnPuzzle(RaycastHit2D hit)
    {
        if (hit.Collider is not { } collider || !collider.CompareTag(TesselonTags.PuzzleTagged)) return;
        if (collider.GetComponent<HexagonNode>() is not { } node || hit.Transform?.GameObject.GetComponent<ShardStorageManager>() is not { } shard) return;
        if (_hexagonDividerManager.Puzzle?.TouchStartedOnPuzzle(node.Piece) is null) return;
        _puzzle = shard;
        _puzzleOriginalPosition = shard.ShardPosition;
        shard.SortingGroup.SortingOrder = DraggedOrder;
        shard.ApplyPose();
        OnShardDragged?.Invoke(shard.Pieces.Count);
        OnShardBeingDraggedFromToGrid?.Invoke(shard.Name);
    }

    protected override void Update()
    {
        if (_puzzle is null || _controlsManager.GetMainCamera() is not { } camera) return;
        var screen = _controlsManager.GetInputActions().TesselonActions.PuzzleTouchPosition.ReadValue<Vector2>();
        _hexagonDividerManager.Puzzle!.DragTo(camera.ScreenToWorldPoint(screen));
        _puzzle.ApplyPose();
    }

    public void TouchCanceledOnPuzzle()
    {
        if (_puzzle is not { } shard) return;
        _puzzle = null;
        var release = _hexagonDividerManager.Puzzle!.TouchCanceledOnPuzzle();
        shard.SetPendingEvents(release.Events);
        shard.SortingGroup.SortingOrder = 0;
        if (release.Snapped)
        {
            SoundHandler.SoundInstance?.PlayAudioClip(SnapSound);
            OnShardCollidedCompletelyOnGrid?.Invoke(shard, shard.Name);
        }
        else
        {
            SoundHandler.SoundInstance?.PlayAudioClip(ReturnSound);
            shard.ApplyPose();
            OnTouchCanceledOutisdeHexagonGrid?.Invoke(shard);
        }
    }

    /// <summary>Where the held shard goes back to when it does not fit.</summary>
    public Vector2 PuzzleOriginalPosition => _puzzleOriginalPosition;
}
