/*
 * Builds the target as one disc object whose drawn parts, ticks and arrow holder are its children,
 * so they all move, turn and scale with it. Build adds the collider, then calls Circle, Ring and
 * Tick for the picture, and returns the disc with the empty holder for the scene to hand to the
 * game's managers. What covers what depends on the sorting orders, counted up from DiscOrder, and
 * not on the order of the calls.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Games.Vantor;

/// <summary>
/// The target: a wooden rim, a straw face with coloured rings and a gold centre, and tick marks round
/// the edge so that its turning shows. It is one world object with a circle collider the size of the
/// rim and a child that carries the level's pre-stuck arrows.
/// </summary>
public static class VantorTargetDrawing
{
    /// <summary>
    /// With 24 ticks the step is 15 degrees. Keep the count even, or two ticks of the same kind
    /// meet where the circle closes.
    /// </summary>
    public const int TickCount = 24;

    public static (GameObject Disc, Transform Holder) Build(Transform parent, float radius)
    {
        var disc = new GameObject("Middle Circle");
        disc.Transform.SetParent(parent, false);
        // The collider takes the same radius as the drawn rim, so arrows meet the disc where its
        // edge is seen.
        disc.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = radius;
            c.Bounciness = 0f;
        });

        // The last argument is the layer within the target: shadow 0, rim 1, face 2, rings 3,
        // bullseye 4 and its dot 5.
        Circle(disc.Transform, "Shadow", Palette.BackgroundDeep.WithAlpha(0.55f), new Vector2(0f, -0.06f), radius + 0.06f, 0);
        Circle(disc.Transform, "Rim", VantorLook.Rim, Vector2.Zero, radius, 1);
        Circle(disc.Transform, "Face", VantorLook.Face, Vector2.Zero, radius - 0.09f, 2);
        Ring(disc.Transform, "Outer Ring", VantorLook.Accent, radius * 0.74f, radius * 0.13f);
        Ring(disc.Transform, "Dark Ring", VantorLook.RingDark, radius * 0.56f, radius * 0.05f);
        Ring(disc.Transform, "Red Ring", VantorLook.RingRed, radius * 0.42f, radius * 0.12f);
        Circle(disc.Transform, "Bullseye", VantorLook.Gold, Vector2.Zero, radius * 0.2f, 4);
        Circle(disc.Transform, "Bullseye Dot", VantorLook.Rim, Vector2.Zero, radius * 0.06f, 5);
        for (var i = 0; i < TickCount; i++) Tick(disc.Transform, radius, i);

        var holder = new GameObject("Arrows On Circle");
        holder.Transform.SetParent(disc.Transform, false);
        return (disc, holder.Transform);
    }

    private static void Tick(Transform disc, float radius, int index)
    {
        var angle = 360f * index / TickCount;
        var go = new GameObject("Tick");
        go.Transform.SetParent(disc, false);
        go.Transform.LocalRotation = angle;
        // Turning the position by the tick's own angle keeps it pointing along the radius; index 6
        // gives 90 degrees, a quarter turn from the top. The rim shows as a band 0.09 wide, and
        // 0.045 puts the tick in its middle.
        go.Transform.LocalPosition = Mathf.Rotate(new Vector2(0f, radius - 0.045f), angle);
        go.AddComponent<SpriteRenderer>(s =>
        {
            s.Shape = SpriteShape.Capsule;
            s.Color = index % 2 == 0 ? VantorLook.Gold : VantorLook.Face;
            // Even ticks are longer, one every 30 degrees. At 0.07 they still fit the 0.09 band,
            // so sharing the face's sorting order causes no overlap.
            s.Size = index % 2 == 0 ? new Vector2(0.035f, 0.07f) : new Vector2(0.025f, 0.045f);
            s.SortingOrder = VantorLook.DiscOrder + 2;
        });
    }

    private static void Circle(Transform disc, string name, Color color, Vector2 at, float radius, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(disc, false);
        go.Transform.LocalPosition = at;
        go.AddComponent<SpriteRenderer>(s =>
        {
            s.Shape = SpriteShape.Circle;
            s.Color = color;
            // Size is the full width, hence twice the radius.
            s.Size = new Vector2(2f * radius, 2f * radius);
            s.SortingOrder = VantorLook.DiscOrder + order;
        });
    }

    private static void Ring(Transform disc, string name, Color color, float radius, float thickness)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(disc, false);
        go.AddComponent<SpriteRenderer>(s =>
        {
            s.Shape = SpriteShape.Ring;
            s.Color = color;
            s.Size = new Vector2(2f * radius, 2f * radius);
            s.RingThickness = thickness;
            // One order serves all three rings because their radii and thicknesses keep them
            // apart.
            s.SortingOrder = VantorLook.DiscOrder + 3;
        });
    }
}
