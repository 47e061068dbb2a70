using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>
/// Lays the endless track ahead of the worm (<see cref="CoilrunTrack"/>): the opening rows and a batch of
/// 50 rows at the start, the next batch when the head comes within 10 units of the last piece, the
/// batch before removed once the head is 10 units past it; each new batch raises the worm's speed while
/// the number range still rises. Its start hook finds the head, so it comes after the balls manager.
/// </summary>
public sealed class CoilrunSpawner : Component
{
    public CoilrunLevelData _coilrunLevelData = CoilrunLevelData.Shared;
    public CoilrunControlsManager _coilrunControlsManager = null!;
    public CoilrunBallsAmountManager _coilrunBallsAmountManager = null!;
    public Template _squareBox = null!;
    public Template _obstacle = null!;
    public Template _extraBall = null!;

    private readonly Dictionary<TrackPiece, GameObject> _objects = new();
    private readonly Dictionary<GameObject, TrackPiece> _pieces = new();
    private CoilrunTrack? _track;
    private GameObject? _headBall;

    public CoilrunTrack Track => _track ?? throw new InvalidOperationException("The track is laid in the start hook.");

    protected override void Awake()
    {
        Own(() => CoilrunHeadBall.OnExtraBallDestroyed += RemoveShapeFromList, () => CoilrunHeadBall.OnExtraBallDestroyed -= RemoveShapeFromList);
        Own(() => CoilrunMagnetBooster.OnExtraBallDestroyed += RemoveShapeFromList, () => CoilrunMagnetBooster.OnExtraBallDestroyed -= RemoveShapeFromList);
        Own(() => SquareBox.OnSquareBoxDestroyed += RemoveShapeFromList, () => SquareBox.OnSquareBoxDestroyed -= RemoveShapeFromList);
    }

    protected override void Start()
    {
        _headBall = GameObject.FindGameObjectsWithTag(CoilrunBallsAmountManager.HeadBallTag).FirstOrDefault();
        var camera = Camera.Main;
        var extents = camera is null ? new Vector2(CameraUtil.ReferenceHalfWidth, CameraUtil.ReferenceHalfHeight) : CameraUtil.GetOrthographicBounds(camera).Extents;
        _track = new CoilrunTrack(new CoilrunTrackGenerator(RandomSource.Generator, extents, _coilrunLevelData.squareBoxScale));
        Build(_track.Start());
    }

    protected override void Update()
    {
        if (_track is null || _headBall is null || _headBall.IsDestroyed) return;
        var update = _track.Update(_headBall.Transform.Position.Y);
        foreach (var piece in update.Destroyed)
        {
            if (!_objects.Remove(piece, out var gone)) continue;
            _pieces.Remove(gone);
            Destroy(gone);
        }

        Build(update.NewRows);
        if (update.ForwardSpeedRises) _coilrunControlsManager.ForwardBallSpeed += CoilrunTrackGenerator.ForwardSpeedRise;
    }

    /// <summary>A piece was taken or broken: it leaves the track's lists now.</summary>
    public void RemoveShapeFromList(GameObject shape)
    {
        if (_track is null || !_pieces.Remove(shape, out var piece)) return;
        _objects.Remove(piece);
        _track.RemoveShapeFromList(piece);
    }

    private void Build(IEnumerable<TrackRow> rows)
    {
        foreach (var row in rows)
            foreach (var piece in row.Pieces)
                Make(piece);
    }

    private void Make(TrackPiece piece)
    {
        var (template, scale) = piece.Kind switch
        {
            TrackPieceKind.SquareBox => (_squareBox, _coilrunLevelData.squareBoxScale),
            TrackPieceKind.ExtraBall => (_extraBall, _coilrunLevelData.ballScale),
            _ => (_obstacle, _coilrunLevelData.obstacleScale),
        };
        var made = template.Instantiate(new Vector2(piece.Position.X, piece.Position.Y));
        made.Name = piece.Name;
        var size = new Vector2(scale.X, scale.Y);
        made.Transform.LocalScale = size;
        if (piece.Box is { } box) made.GetComponent<SquareBox>()?.Setup(box, size);
        _objects[piece] = made;
        _pieces[made] = piece;
    }
}
