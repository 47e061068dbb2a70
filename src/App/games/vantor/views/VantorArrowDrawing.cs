using System.Numerics;
using Quillon.Engine;

namespace Quillon.Games.Vantor;

/// <summary>
/// The arrows: the throwable world arrow (a thin shaft collider tip to nock, solid once stuck, and a solid tip, steel head, fletching in
/// the kind's colour) and the small picture of one that the queue and the top bar show.
/// </summary>
public static class VantorArrowDrawing
{
    public const float ShaftColliderWidth = 0.06f;

    /// <summary>Length of the solid tip that stops on the disc.</summary>
    public const float TipLength = 0.2f;

    /// <summary>The template of a throwable arrow of one kind: in flight, dynamic, continuous, no gravity.</summary>
    public static Template Throwable(ArrowData kind, int kindIndex) => new($"Arrow {kindIndex}", parent =>
    {
        var arrow = new GameObject($"Arrow {kindIndex}") { Tag = kind.arrowTagged, Layer = ArrowData.InFlightLayer };
        arrow.Transform.SetParent(parent, false);
        arrow.AddComponent<Rigidbody2D>(b =>
        {
            b.GravityScale = 0f;
            b.FreezeRotation = true;
            b.Continuous = true;
        });
        var shaft = arrow.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(ShaftColliderWidth, VantorLook.ArrowLength);
            c.IsTrigger = true;
        });
        var tip = new GameObject("Tip") { Layer = ArrowData.TipLayer };
        tip.Transform.SetParent(arrow.Transform, false);
        tip.Transform.LocalPosition = new Vector2(0f, (VantorLook.ArrowLength - TipLength) / 2f);
        var tipCollider = tip.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(ShaftColliderWidth, TipLength);
            c.Bounciness = 0f;
            c.Friction = 0f;
        });
        arrow.AddComponent<ArrowCollisionDetectionManager>(a =>
        {
            a._arrowData = kind;
            a._shaft = shaft;
            a._tip = tipCollider;
        });
        DrawWorld(arrow.Transform, Color.FromHex(kind.arrowSprite));
        return arrow;
    });

    private static void DrawWorld(Transform arrow, Color kind)
    {
        var half = VantorLook.ArrowLength / 2f;
        Sprite(arrow, "Shaft", SpriteShape.Rectangle, VantorLook.Shaft, new Vector2(0f, -0.04f), new Vector2(0.045f, VantorLook.ArrowLength - 0.1f));
        Polygon(arrow, "Head", VantorLook.Steel, [new(-0.1f, half - 0.14f), new(0.1f, half - 0.14f), new(0f, half + VantorLook.HeadOverhang)]);
        Polygon(arrow, "Left Vane", kind, [new(-0.02f, -half + 0.34f), new(-0.02f, -half + 0.06f), new(-0.13f, -half - 0.02f), new(-0.13f, -half + 0.2f)]);
        Polygon(arrow, "Right Vane", kind, [new(0.02f, -half + 0.06f), new(0.02f, -half + 0.34f), new(0.13f, -half + 0.2f), new(0.13f, -half - 0.02f)]);
        Sprite(arrow, "Nock", SpriteShape.RoundedRectangle, VantorLook.Nock, new Vector2(0f, -half + 0.01f), new Vector2(0.08f, 0.05f));
    }

    private static void Sprite(Transform parent, string name, SpriteShape shape, Color color, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.AddComponent<SpriteRenderer>(s =>
        {
            s.Shape = shape;
            s.Color = color;
            s.Size = size;
            s.CornerRadius = 0.02f;
            s.SortingOrder = VantorLook.ArrowOrder;
        });
    }

    private static void Polygon(Transform parent, string name, Color color, Vector2[] points)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.AddComponent<SpriteRenderer>(s =>
        {
            s.Shape = SpriteShape.Polygon;
            s.Points = points;
            s.Color = color;
            s.SortingOrder = VantorLook.ArrowOrder + 1;
        });
    }

    /// <summary>The queue picture of one kind: an upright arrow about 64 units tall, marked with its kind.</summary>
    public static Template QueuePicture(ArrowData kind, int kindIndex) => new($"Queue Arrow {kindIndex}", parent =>
    {
        var root = UiObject.Create($"Queue Arrow {kindIndex}", parent);
        root.RectTransform().SizeDelta = new Vector2(60f, 64f);
        Picture(root.Transform, Color.FromHex(kind.arrowSprite));
        root.AddComponent<SingleArrowManager>(s => s._arrowData = kind);
        return root;
    });

    /// <summary>Draws a small upright arrow filling <paramref name="parent"/>'s rect; returns its fletching, which carries the kind's colour.</summary>
    public static Image[] Picture(Transform parent, Color kind)
    {
        Part(parent, "Shaft", VantorLook.Shaft, new Vector2(0f, -2f), new Vector2(7f, 52f), 0f, ImageShape.Capsule);
        Part(parent, "Head", VantorLook.Steel, new Vector2(0f, 22f), new Vector2(15f, 15f), 45f, ImageShape.Rectangle);
        var left = Part(parent, "Left Vane", kind, new Vector2(-7f, -22f), new Vector2(9f, 20f), -25f, ImageShape.RoundedRectangle);
        var right = Part(parent, "Right Vane", kind, new Vector2(7f, -22f), new Vector2(9f, 20f), 25f, ImageShape.RoundedRectangle);
        return [left, right];
    }

    private static Image Part(Transform parent, string name, Color color, Vector2 at, Vector2 size, float rotation, ImageShape shape)
    {
        var image = UiKit.Image(parent, name, color, shape, 4f);
        image.RaycastTarget = false;
        var rect = image.RectTransform();
        UiKit.Place(rect, new Vector2(0.5f, 0.5f), at, size);
        rect.LocalRotation = rotation;
        return image;
    }
}
