using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>
/// A hexagon piece of the frame in the scene, standing for its <see cref="HexPiece"/>. At a win
/// <see cref="RotateTheHexagon"/> lets it fly off on its own body: pieces left of the centre to the left,
/// the others to the right, spinning, then falling.
/// </summary>
public sealed class HexagonNode : Component
{
    public const float Spin = 360f;

    public HexPiece Piece = null!;

    /// <summary>The piece's fill; its colour is the shard's colour.</summary>
    public SpriteRenderer Renderer = null!;

    public bool IsObstacle => Piece.IsObstacle;

    public bool IsCollided => Piece.IsCollided;

    public int HexIndex => Piece.HexIndex;

    /// <summary>The piece has left its shard's pose for the win's flight.</summary>
    public bool IsFlying { get; private set; }

    public void RotateTheHexagon()
    {
        IsFlying = true;
        // The flying pieces start edge to edge; solid, they would jam against each other instead of falling apart.
        if (GetComponent<PolygonCollider2D>() is { } collider) collider.IsTrigger = true;
        var body = GameObject.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Dynamic);
        var tablet = ScreenUtil.IsDeviceTablet();
        var left = Transform.Position.X < 0f;
        var sideways = left
            ? -(tablet ? RandomSource.Range(1f, 2.5f) : RandomSource.Range(0.75f, 2f))
            : tablet ? RandomSource.Range(0.5f, 2f) : RandomSource.Range(0.35f, 1.5f);
        var upward = tablet ? RandomSource.Range(4f, 8f) : RandomSource.Range(2.5f, 6.5f);
        body.AngularVelocity = left ? Spin : -Spin;
        body.AddForce(new Vector2(sideways, upward), ForceMode.Impulse);
    }
}
