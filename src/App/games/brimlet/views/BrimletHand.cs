/*
 * Builds the hand from four sprites under one parent and returns only that parent's transform, so
 * moving or showing the one object carries the whole hand. Create sets the layout; Part makes each
 * piece, placed relative to the parent and ordered relative to HandOrder.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>The tutorial's pointing hand, drawn from shapes with its fingertip at the object's origin, pointing down; hidden until shown.</summary>
public static class BrimletHand
{
    public const int HandOrder = 40;

    public static Transform Create()
    {
        var hand = new GameObject("Tutorial Hand");
        var skin = Color.FromHex("#FFE0C2");
        var shade = Color.FromHex("#E8B48C");
        // Centred at 0.17 and 0.3 tall, the finger runs from y 0.02 to 0.32, just above the
        // origin; the palm starts at 0.27, so they overlap without a gap, the finger in front (41
        // over 40).
        Part(hand.Transform, "Finger", SpriteShape.Capsule, new Vector2(0f, 0.17f), new Vector2(0.075f, 0.3f), skin, 1);
        Part(hand.Transform, "Palm", SpriteShape.RoundedRectangle, new Vector2(0.05f, 0.38f), new Vector2(0.24f, 0.22f), skin, 0);
        Part(hand.Transform, "Knuckles", SpriteShape.Capsule, new Vector2(0.09f, 0.3f), new Vector2(0.14f, 0.06f), shade, 1);
        Part(hand.Transform, "Cuff", SpriteShape.RoundedRectangle, new Vector2(0.06f, 0.53f), new Vector2(0.2f, 0.09f), Palette.Games[(int)GamesAvailable.Brimlet], 1);
        hand.SetActive(false);
        return hand.Transform;
    }

    private static void Part(Transform hand, string name, SpriteShape shape, Vector2 at, Vector2 size, Color color, int order)
    {
        var part = new GameObject(name, hand);
        part.Transform.LocalPosition = at;
        part.AddComponent<SpriteRenderer>(s =>
        {
            s.Shape = shape;
            s.Size = size;
            s.Color = color;
            s.CornerRadius = 0.05f;
            s.SortingOrder = HandOrder + order;
        });
    }
}
