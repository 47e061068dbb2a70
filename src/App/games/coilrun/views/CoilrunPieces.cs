using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>
/// The templates of the worm game's world pieces, all drawn from shapes in a unit square that the run
/// state's scales size: the shiny head with its follower count, a chain ball, the numbered box with its
/// booster icons, the extra-ball pickup, the obstacle wall and the tap-to-start button.
/// </summary>
public static class CoilrunPieces
{
    public const string TapToStartFace = "Face";

    private static readonly Vector2 HeadLabelAt = new(0f, 1.35f);
    private static readonly Vector2 HeadLabelPill = new(2.5f, 1.35f);
    private static readonly Vector2 TapToStartSize = new(3.2f, 0.8f);
    private const float TapToStartClearance = 0.08f;

    /// <summary>
    /// How far the tap-to-start button's face and touch area rise above its place, so they clear the
    /// count above a head of <paramref name="ballScale"/> (a wide window scales the head up).
    /// </summary>
    public static float TapToStartLift(float ballScale, float aboveHead) =>
        MathF.Max(0f, ballScale * (HeadLabelAt.Y + HeadLabelPill.Y / 2f) + TapToStartSize.Y / 2f + TapToStartClearance - aboveHead);

    public static Template HeadBall(Template destroyedEffect) => new("Head Ball", parent =>
    {
        var head = new GameObject("Head Ball", parent) { Tag = CoilrunBallsAmountManager.HeadBallTag };
        Ball(head, CoilrunLook.Worm, CoilrunLook.HeadOrder);
        head.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        head.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);
        // The count sits on a dark pill, drawn over the balls, the box being pressed and the boosters' rings.
        Sprite(head.Transform, "Head Ball Text Background", SpriteShape.Capsule, HeadLabelPill, Palette.BackgroundDeep.WithAlpha(0.85f), CoilrunLook.EffectOrder + 3, HeadLabelAt);
        var label = Text(head.Transform, "Head Ball Text", "0", 1.15f, Palette.Text, HeadLabelAt, CoilrunLook.EffectOrder + 4);
        head.AddComponent<CoilrunHeadBall>(h =>
        {
            h._headBallText = label;
            h._destroyedParticleTemplate = destroyedEffect;
        });
        return head;
    });

    public static Template ChildBall() => new("Ball", parent =>
    {
        var ball = new GameObject("Ball", parent);
        Ball(ball, CoilrunLook.Worm, CoilrunLook.ChainOrder);
        ball.AddComponent<CoilrunChildBall>();
        return ball;
    });

    public static Template SquareBox() => new("Square Box", parent =>
    {
        var box = new GameObject("Square Box", parent) { Tag = TrackPiece.SquareBoxTag };
        box.AddComponent<BoxCollider2D>(c => c.Size = Vector2.One);
        Sprite(box.Transform, "Shadow", SpriteShape.RoundedRectangle, new Vector2(0.94f, 0.94f), Palette.BackgroundDeep.WithAlpha(0.55f), CoilrunLook.PieceOrder - 1, new Vector2(0f, -0.04f), 0.16f);
        var fill = Sprite(box.Transform, "Inside Box", SpriteShape.RoundedRectangle, new Vector2(0.94f, 0.94f), Palette.Accent, CoilrunLook.PieceOrder, Vector2.Zero, 0.16f);
        Sprite(box.Transform, "Shine", SpriteShape.RoundedRectangle, new Vector2(0.8f, 0.2f), Color.White.WithAlpha(0.18f), CoilrunLook.PieceOrder + 1, new Vector2(0f, 0.33f), 0.08f);
        var number = Text(box.Transform, "Box Number Text", "1", 0.42f, Palette.Text, Vector2.Zero, CoilrunLook.PieceTextOrder);
        var icons = new[] { BoosterIcons.Magnet(box.Transform), BoosterIcons.Shield(box.Transform), BoosterIcons.Double(box.Transform) };
        box.AddComponent<SquareBox>(s =>
        {
            s._insideBoxSpriteRenderer = fill;
            s._boxNumberText = number;
            s._arrayOfBoosterImages = icons;
        });
        return box;
    });

    public static Template ExtraBall() => new("Extra Ball", parent =>
    {
        var pickup = new GameObject("Extra Ball", parent) { Tag = TrackPiece.ExtraBallTag };
        Sprite(pickup.Transform, "Glow", SpriteShape.Ring, new Vector2(1.6f, 1.6f), CoilrunLook.Worm.WithAlpha(0.45f), CoilrunLook.PieceOrder, Vector2.Zero).RingThickness = 0.12f;
        Ball(pickup, CoilrunLook.Worm, CoilrunLook.PieceOrder + 1);
        pickup.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = 0.5f;
            c.IsTrigger = true;
        });
        var label = Text(pickup.Transform, "Extra Ball Text", "1", 1.1f, Palette.Text, new Vector2(0f, 1.3f), CoilrunLook.PieceTextOrder);
        pickup.AddComponent<CoilrunExtraBallManager>(e => e._extraBallText = label);
        return pickup;
    });

    /// <summary>A thin wall: the obstacle's scale is wide, so the wall's own width is a small share of it.</summary>
    public static Template Obstacle() => new("Obstacle", parent =>
    {
        var wall = new GameObject("Obstacle", parent) { Tag = TrackPiece.ObstacleTag };
        var size = new Vector2(0.07f, 1f);
        wall.AddComponent<BoxCollider2D>(c => c.Size = size);
        Sprite(wall.Transform, "Wall", SpriteShape.Capsule, size, CoilrunLook.Obstacle, CoilrunLook.PieceOrder, Vector2.Zero);
        return wall;
    });

    public static GameObject TapToStartButton()
    {
        var button = new GameObject("Tap To Start Button") { Tag = CoilrunBallsAmountManager.TapToStartButtonTag };
        button.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = TapToStartSize;
            c.IsTrigger = true;
        });
        var face = new GameObject(TapToStartFace, button.Transform);
        Sprite(face.Transform, "Shadow", SpriteShape.Capsule, TapToStartSize, Palette.BackgroundDeep.WithAlpha(0.6f), CoilrunLook.EffectOrder, new Vector2(0f, -0.06f));
        Sprite(face.Transform, "Background", SpriteShape.Capsule, TapToStartSize, CoilrunLook.Accent, CoilrunLook.EffectOrder + 1, Vector2.Zero);
        Text(face.Transform, "Tap To Start Text", "TAP TO START", 0.36f, Palette.BackgroundDeep, Vector2.Zero, CoilrunLook.EffectOrder + 2);
        button.SetActive(false);
        return button;
    }

    /// <summary>A shiny ball: a darker rim, the ball, and a small highlight up and to the left.</summary>
    private static void Ball(GameObject ball, Color color, int order)
    {
        Sprite(ball.Transform, "Rim", SpriteShape.Circle, Vector2.One, CoilrunLook.WormShade, order, Vector2.Zero);
        ball.AddComponent<SpriteRenderer>(s =>
        {
            s.Shape = SpriteShape.Circle;
            s.Size = new Vector2(0.84f, 0.84f);
            s.Color = color;
            s.SortingOrder = order + 1;
        });
        Sprite(ball.Transform, "Highlight", SpriteShape.Circle, new Vector2(0.3f, 0.3f), Color.White.WithAlpha(0.75f), order + 1, new Vector2(-0.17f, 0.17f));
    }

    internal static SpriteRenderer Sprite(Transform parent, string name, SpriteShape shape, Vector2 size, Color color, int order, Vector2 at, float corner = 0.1f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.AddComponent<SpriteRenderer>(s =>
        {
            s.Shape = shape;
            s.Size = size;
            s.Color = color;
            s.SortingOrder = order;
            s.CornerRadius = corner;
        });
    }

    internal static TextRenderer Text(Transform parent, string name, string text, float size, Color color, Vector2 at, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.AddComponent<TextRenderer>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Color = color;
            t.SortingOrder = order;
        });
    }
}
