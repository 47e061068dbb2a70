/*
 * Sets up the worm game's camera and the track around it. AddTrack measures the view once, hangs
 * the verges and rails on the camera so they move with it, and hands world-placed stripes to a
 * CoilrunTrackDecor, which respaces them in every LateUpdate.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>The track's floor, side rails and stripes, and the camera's follow and shake.</summary>
public static class CoilrunWorldBuilder
{
    /// <summary>
    /// At the decor's default step of 1.2, 14 stripes span 13 × 1.2 = 15.6 units, starting below
    /// the view; a taller view or a smaller step needs more.
    /// </summary>
    private const int StripeCount = 14;
    private const float RailWidth = 0.07f;

    public static void AddCamera(Camera camera)
    {
        camera.Transform.Position = new Vector2(0f, WormChain.InitialYPosition + CoilrunCameraFollow.Offset.Y);
        camera.GameObject.AddComponent<CameraFollow>();
        camera.GameObject.AddComponent<CameraShake>();
    }

    /// <summary>The rails stand just outside the boxes of the outer slots, for the screen's shape at the scene's start.</summary>
    public static void AddTrack(Camera camera)
    {
        var extents = CameraUtil.GetOrthographicBounds(camera).Extents;
        var k = CameraUtil.GetScreenFactor(CameraUtil.GetOrthographicBounds(camera));
        var rowHalf = extents.X * 0.775f + CoilrunSceneScale.SquareBoxScale.X * k / 2f;
        // With a half width of 4 and boxes 1 wide, rowHalf is 3.1 + 0.5 = 3.6 and the rail stands
        // at 3.65; the cap of 3.965 keeps the whole rail in view.
        var railX = MathF.Min(rowHalf + 0.05f, extents.X - RailWidth / 2f);
        var height = camera.OrthographicSize * 2f + 2f;

        var frame = new GameObject("Track Frame", camera.Transform);
        frame.Transform.LocalPosition = Vector2.Zero;
        foreach (var side in new[] { -1f, 1f })
        {
            // The verge runs from the rail's centre to 2 units past the view's edge.
            var outside = extents.X + 2f - railX;
            CoilrunPieces.Sprite(frame.Transform, "Verge", SpriteShape.Rectangle, new Vector2(outside, height), Palette.BackgroundDeep, CoilrunLook.TrackOrder, new Vector2(side * (railX + outside / 2f), 0f));
            CoilrunPieces.Sprite(frame.Transform, "Rail", SpriteShape.Rectangle, new Vector2(RailWidth, height), CoilrunLook.Rail, CoilrunLook.StripeOrder + 1, new Vector2(side * railX, 0f));
            CoilrunPieces.Sprite(frame.Transform, "Rail Glow", SpriteShape.Rectangle, new Vector2(RailWidth * 3f, height), CoilrunLook.Accent.WithAlpha(0.12f), CoilrunLook.StripeOrder, new Vector2(side * railX, 0f));
        }

        var decor = new GameObject("Track Decor").AddComponent<CoilrunTrackDecor>(d => d._camera = camera);
        for (var i = 0; i < StripeCount; i++)
        {
            var stripe = CoilrunPieces.Sprite(decor.Transform, "Stripe", SpriteShape.Rectangle, new Vector2(railX * 2f, 0.05f), CoilrunLook.Stripe, CoilrunLook.StripeOrder, Vector2.Zero);
            decor.AddStripe(stripe.Transform);
        }
    }
}
