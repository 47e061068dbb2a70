/*
 * Defines how shapes, pickups, balls and aiming dots are put together from sprites, colliders and
 * game components. Each template pairs a name with a delegate that builds the object under a given
 * parent, so asking for a template creates no object yet. The spawner's lists come from Shapes and
 * ExtraPowers through the level data, while RicoletLogicBuilder passes Ball and Dot to the
 * launcher and the trajectory. The Sprite helper draws every visible part except the numbers and
 * the trail, and also serves the field builder and the game-over line.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>
/// The game's templates, drawn from shapes: three numbered shapes (a rounded square, a hexagon and a
/// disc, each named by its tag), the clone and enlarging pickups, the glowing ball with its trail and
/// an aiming dot. Sizes are local units; the spawner and the launcher scale them.
/// </summary>
public static class RicoletTemplates
{
    /// <summary>
    /// Sprites and colliders both derive from this side, so balls bounce where the outline is
    /// drawn: the box is 0.92 wide and the disc has radius 0.46.
    /// </summary>
    public const float ShapeSide = 0.92f;
    /// <summary>
    /// A shape uses four orders around this: shadow 19, body 20, shine 21 and number 22. Keep that
    /// span clear of the ball's 30 to 32.
    /// </summary>
    public const int FieldOrder = 20;
    public const int BallOrder = 32;
    /// <summary>
    /// Above the balls, yet below the launcher's 40, so dots that start inside the barrel stay
    /// hidden.
    /// </summary>
    public const int DotOrder = 36;

    /// <summary>The shape templates in their list order: small, medium, big.</summary>
    public static List<Template> Shapes() =>
    [
        Shape(RicoletTags.SmallShape, SpriteShape.RoundedRectangle, go => go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(ShapeSide))),
        Shape(RicoletTags.MediumShape, SpriteShape.Hexagon, go => go.AddComponent<PolygonCollider2D>(c => c.Points = HexagonPoints(ShapeSide))),
        Shape(RicoletTags.BigShape, SpriteShape.Circle, go => go.AddComponent<CircleCollider2D>(c => c.Radius = ShapeSide / 2f)),
    ];

    /// <summary>Entry 0 the clone pickup, entry 1 the enlarging pickup.</summary>
    public static List<Template> ExtraPowers(Color accent) =>
    [
        ExtraPower(RicoletTags.CloneExtraPower, Palette.Positive, Glyph.Plus),
        ExtraPower(RicoletTags.BiggerExtraPower, accent, Glyph.Grow),
    ];

    public static Template Ball(Color glow) => new("Ball", parent =>
    {
        var go = new GameObject("Ball", parent) { Layer = SingleBall.BallsLayer };
        Sprite(go.Transform, "Outer Glow", SpriteShape.Circle, new Vector2(3f), glow.WithAlpha(0.14f), BallOrder - 1);
        Sprite(go.Transform, "Glow", SpriteShape.Circle, new Vector2(2f), glow.WithAlpha(0.4f), BallOrder - 1);
        Sprite(go.Transform, "Core", SpriteShape.Circle, new Vector2(1.2f), Color.White, BallOrder);
        var body = go.AddComponent<Rigidbody2D>(b =>
        {
            // Without gravity a ball flies straight between bounces, which a straight aiming line
            // relies on; continuous detection keeps a fast ball from skipping through a collider
            // between two physics steps.
            b.GravityScale = 0f;
            b.Continuous = true;
        });
        // The walls give a clean bounce that keeps the ball's speed.
        go.AddComponent<CircleCollider2D>(c =>
        {
            // Half the white core's size of 1.2. The glows reach further and overlap whatever the
            // ball touches.
            c.Radius = 0.6f;
            c.Bounciness = 1f;
            c.Friction = 0f;
        });
        var trail = go.AddComponent<TrailRenderer>(t =>
        {
            t.StartColor = glow.WithAlpha(0.85f);
            // The same colour at zero alpha, so the tail fades out without changing hue.
            t.EndColor = glow.WithAlpha(0f);
            t.MinVertexDistance = 0.03f;
            t.SortingOrder = BallOrder - 2;
        });
        // Added after the body and the trail because it takes references to both.
        go.AddComponent<SingleBall>(b =>
        {
            b._singleBallRigidbody = body;
            b._singleBallTrailRenderer = trail;
        });
        return go;
    });

    public static Template Dot() => new("Dot", parent =>
    {
        var go = new GameObject("Dot", parent);
        Sprite(go.Transform, "Dot Sprite", SpriteShape.Circle, new Vector2(0.55f), Color.White.WithAlpha(0.8f), DotOrder);
        return go;
    });

    /// <summary>
    /// The tag serves as template name, object name and object tag. The collider is passed as a
    /// delegate because its type differs by shape and a new one must be made for every object
    /// built.
    /// </summary>
    private static Template Shape(string tag, SpriteShape shape, Action<GameObject> addCollider) => new(tag, parent =>
    {
        var go = new GameObject(tag + "(Clone)", parent) { Tag = tag };
        // At 1.02 wide and shifted down 0.06, the shadow runs from -0.57 to 0.45 against the
        // body's -0.46 to 0.46, so it shows at the bottom and sides but not at the top.
        Sprite(go.Transform, "Shadow", shape, new Vector2(ShapeSide + 0.1f), new Color(0f, 0f, 0f, 0.28f), FieldOrder - 1).Transform.LocalPosition = new Vector2(0f, -0.06f);
        // White leaves the sprite neutral; SingleShape receives this renderer, while shadow and
        // shine keep the colours given here.
        var sprite = Sprite(go.Transform, "Shape Sprite", shape, new Vector2(ShapeSide), Color.White, FieldOrder);
        sprite.CornerRadius = 0.16f;
        Sprite(go.Transform, "Shine", shape, new Vector2(ShapeSide * 0.78f), Color.White.WithAlpha(0.12f), FieldOrder + 1);
        // The number has its own object so that its small scale does not shrink the shape or its
        // collider.
        var label = new GameObject("Amount Text", go.Transform);
        // A shape of scale 0.45 shows a two-digit count about 0.2 units tall.
        label.Transform.LocalScale = new Vector2(0.16f);
        var text = label.AddComponent<TextRenderer>(t =>
        {
            t.Color = Color.White;
            t.SortingOrder = FieldOrder + 2;
        });
        // The collider goes on the tagged root, so whatever hits it finds the tag and SingleShape
        // on the same object.
        addCollider(go);
        go.AddComponent<SingleShape>(s =>
        {
            s._amountText = text;
            s._shapeSpriteRenderer = sprite;
        });
        return go;
    });

    private enum Glyph { Plus, Grow }

    private static Template ExtraPower(string tag, Color color, Glyph glyph) => new(tag, parent =>
    {
        var go = new GameObject(tag + "(Clone)", parent) { Tag = tag };
        Sprite(go.Transform, "Halo", SpriteShape.Circle, new Vector2(0.9f), color.WithAlpha(0.2f), FieldOrder - 1);
        var ring = Sprite(go.Transform, "Ring", SpriteShape.Ring, new Vector2(0.7f), color, FieldOrder);
        ring.RingThickness = 0.09f;
        if (glyph == Glyph.Plus)
        {
            Sprite(go.Transform, "Bar", SpriteShape.Capsule, new Vector2(0.36f, 0.09f), color, FieldOrder + 1);
            Sprite(go.Transform, "Bar", SpriteShape.Capsule, new Vector2(0.09f, 0.36f), color, FieldOrder + 1);
        }
        else
        {
            // The centres lie about 0.24 apart and the radii add up to 0.20, which leaves a thin
            // gap between the small and the big dot.
            Sprite(go.Transform, "Dot", SpriteShape.Circle, new Vector2(0.14f), color, FieldOrder + 1).Transform.LocalPosition = new Vector2(-0.1f, -0.1f);
            Sprite(go.Transform, "Big Dot", SpriteShape.Circle, new Vector2(0.26f), color, FieldOrder + 1).Transform.LocalPosition = new Vector2(0.07f, 0.07f);
        }
        // Slightly more than the ring's outer radius of 0.35; the fainter halo, at 0.45, lies
        // outside the touch area.
        go.AddComponent<CircleCollider2D>(c => c.Radius = 0.36f);
        // No kind is passed in, so the object's tag is what tells a clone pickup from an enlarging
        // one.
        go.AddComponent<SingleExtraPower>();
        return go;
    });

    /// <summary>A child sprite of <paramref name="parent"/>.</summary>
    public static SpriteRenderer Sprite(Transform parent, string name, SpriteShape shape, Vector2 size, Color color, int order)
    {
        // Giving the sprite its own object lets callers shift it through the returned renderer
        // without moving the parent or its collider.
        var go = new GameObject(name, parent);
        return go.AddComponent<SpriteRenderer>(r =>
        {
            r.Shape = shape;
            r.Size = size;
            r.Color = color;
            r.SortingOrder = order;
        });
    }

    /// <summary>The corners of the flat-topped hexagon a sprite of <paramref name="side"/> draws.</summary>
    private static Vector2[] HexagonPoints(float side)
    {
        // The geometry helper fills this array with the six corners, and a new one is made per
        // call, so colliders do not share points.
        var points = new Vector2[6];
        ShapeGeometry.Hexagon(new Vector2(side), false, points);
        return points;
    }
}
