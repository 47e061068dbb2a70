/*
 * Sets up the particle systems and shapes of the worm game's effects. The box burst is handed out
 * as a template whose builder makes the object under the parent it is given, while the shield and
 * the magnet are built at once as scene objects and returned through their particle systems. Those
 * two come back switched off and with PlayOnAwake false, so their user has to activate the object
 * and start the particles.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>The worm game's own effects: the head's box-destroyed burst, the shield around the head and the magnet's pull.</summary>
public static class CoilrunEffects
{
    /// <summary>The burst the head plays when it breaks a box; it does not loop, so it ends by itself.</summary>
    public static Template BoxDestroyed() => new("Box Destroyed Effect", parent =>
    {
        var go = new GameObject("Box Destroyed Effect", parent);
        go.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Duration = 0.35f;
            p.StartLifetime = new MinMax(0.25f, 0.45f);
            p.StartSpeed = new MinMax(2f, 4.5f);
            p.StartSize = new MinMax(0.08f, 0.18f);
            p.StartColor = ColorChoice.RandomOf(CoilrunLook.Worm, Palette.Text, CoilrunLook.Accent);
            // All 26 particles leave at time 0 and live 0.45 s at most, so the burst is over
            // within half a second.
            p.Bursts.Add(new ParticleBurst(0f, 26));
            p.ShapeRadius = 0.2f;
            p.ParticleShape = ParticleShape.Square;
            p.SizeOverLifetime = new FloatOverLifetime(1f, 0.2f);
            // Both ends are white and only the alpha differs, so particles fade out without a
            // shift in colour.
            p.ColorOverLifetime = new ColorOverLifetime(Color.White, Color.White.WithAlpha(0f));
            p.SortingOrder = CoilrunLook.EffectOrder;
        });
        return go;
    });

    /// <summary>
    /// The shield: a glowing ring that, standing 0.8 below where its object is placed, wraps the head, and
    /// rays of sparks from its rim.
    /// </summary>
    public static (ParticleSystem Shield, ParticleSystem Rays) Shield()
    {
        var go = new GameObject("Shield Effect");
        var shield = go.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Loop = true;
            p.RateOverTime = 18f;
            p.StartLifetime = 0.5f;
            p.StartSpeed = new MinMax(0.2f, 0.6f);
            p.StartSize = new MinMax(0.05f, 0.1f);
            p.StartColor = CoilrunLook.Shield;
            p.ShapeRadius = 0.3f;
            p.ColorOverLifetime = new ColorOverLifetime(Color.White, Color.White.WithAlpha(0f));
            p.SortingOrder = CoilrunLook.EffectOrder;
        });
        // The glow, the ring and the rays hang from the bubble and share its offset, so they move
        // together when the booster's constant changes; the first emitter stays at the parent's
        // origin.
        var bubble = new GameObject("Shield Bubble", go.Transform);
        bubble.Transform.LocalPosition = new Vector2(0f, CoilrunShieldBooster.EffectBelowHead);
        // Sorted one below the head, so the glow lies behind it, while the ring of the same size
        // is drawn in the effect order.
        CoilrunPieces.Sprite(bubble.Transform, "Glow", SpriteShape.Circle, new Vector2(0.62f, 0.62f), CoilrunLook.Shield.WithAlpha(0.25f), CoilrunLook.HeadOrder - 1, Vector2.Zero);
        CoilrunPieces.Sprite(bubble.Transform, "Ring", SpriteShape.Ring, new Vector2(0.62f, 0.62f), CoilrunLook.Shield, CoilrunLook.EffectOrder, Vector2.Zero).RingThickness = 0.05f;
        var rays = bubble.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Loop = true;
            p.RateOverTime = 30f;
            p.StartLifetime = 0.35f;
            // At 1 to 2 units per second for 0.35 s, a ray travels 0.35 to 0.7 units before it
            // vanishes.
            p.StartSpeed = new MinMax(1f, 2f);
            p.StartSize = new MinMax(0.04f, 0.08f);
            p.StartColor = ColorChoice.RandomOf(CoilrunLook.Shield, Palette.Text);
            p.ColorOverLifetime = new ColorOverLifetime(Color.White, Color.White.WithAlpha(0f));
            p.SortingOrder = CoilrunLook.EffectOrder;
        });
        go.SetActive(false);
        return (shield, rays);
    }

    /// <summary>The magnet's pull: sparks drawn in towards the head inside a faint field.</summary>
    public static ParticleSystem Magnet()
    {
        var go = new GameObject("Magnet Effect");
        CoilrunPieces.Sprite(go.Transform, "Field", SpriteShape.Ring, new Vector2(2f, 2f), CoilrunLook.Magnet.WithAlpha(0.55f), CoilrunLook.EffectOrder, Vector2.Zero).RingThickness = 0.08f;
        var effect = go.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Loop = true;
            p.RateOverTime = 24f;
            p.StartLifetime = 0.45f;
            // Negative speeds send the sparks inwards. From the radius of 0.6, the slowest covers
            // 0.45 in its 0.45 s and stops 0.15 short of the centre, while the fastest covers 0.81
            // and passes it; a longer life or higher speed would make the pull look like an
            // outward spray.
            p.StartSpeed = new MinMax(-1.8f, -1f);
            p.StartSize = new MinMax(0.05f, 0.1f);
            p.StartColor = ColorChoice.RandomOf(CoilrunLook.Magnet, Palette.Text);
            p.ShapeRadius = 0.6f;
            p.ColorOverLifetime = new ColorOverLifetime(Color.White, Color.White.WithAlpha(0f));
            p.SortingOrder = CoilrunLook.EffectOrder;
        });
        go.SetActive(false);
        return effect;
    }
}
