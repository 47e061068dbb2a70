/*
 * Fills a scene entirely from code: world objects first, then a canvas with a title and a button,
 * each configured through callbacks passed to AddComponent. The table only stores the builder as a
 * delegate, so no object exists until SceneManager processes a load of index 0. The steps are
 * ordered by reference: the particle system, the button and its caption are created before the
 * click handler that captures them. That handler is the link between the UI and the world, since a
 * tap starts the particles.
 */
using System.Numerics;

namespace Quillon.Engine.Samples;

/// <summary>
/// The engine's own sample: shapes, text, a looping tween, a bouncing physics ball, a button and a
/// particle burst. It exercises every layer in one scene and is a starting point for a new scene.
/// </summary>
public static class EngineSampleScene
{
    public const string Name = "Engine Sample";

    /// <summary>A table with the sample at build index 0.</summary>
    public static SceneTable CreateTable()
    {
        // Each call returns a new table. No path is given, so the entry's path becomes
        // "Assets/Scenes/Engine Sample.unity".
        var table = new SceneTable();
        table.Register(0, Name, Build);
        return table;
    }

    /// <summary>
    /// SceneManager calls this after making the new scene active and with creation hooks suspended,
    /// so those hooks run once the whole hierarchy is in place.
    /// </summary>
    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = 8f;
            c.BackgroundColor = Color.FromHex("#1B1F3B");
        });

        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector2(0f, -6f);
        floor.AddComponent<SpriteRenderer>(s =>
        {
            s.Shape = SpriteShape.RoundedRectangle;
            s.Size = new Vector2(8f, 0.6f);
            s.CornerRadius = 0.3f;
            s.Color = Color.FromHex("#3A4177");
        });
        // Repeats the sprite's size so that collision matches what is drawn; change both together.
        floor.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(8f, 0.6f));

        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector2(0f, 2f);
        ball.AddComponent<SpriteRenderer>(s =>
        {
            s.Shape = SpriteShape.Circle;
            s.Size = new Vector2(1f, 1f);
            s.Color = Color.FromHex("#FFC93C");
        });
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>(c =>
        {
            // Half the sprite's size of 1, so the collider's edge follows the drawn circle.
            c.Radius = 0.5f;
            c.Bounciness = 0.8f;
        });

        var shapes = new[] { SpriteShape.Rectangle, SpriteShape.RoundedRectangle, SpriteShape.Ring, SpriteShape.Hexagon, SpriteShape.Capsule, SpriteShape.Triangle };
        // Paired with shapes by index: a shape added without a colour here would throw
        // IndexOutOfRangeException in the loop.
        var colours = new[] { "#FF5A79", "#FF9F43", "#4DA8FF", "#B388FF", "#3DDC97", "#2ED8D8" };
        for (var i = 0; i < shapes.Length; i++)
        {
            var shape = new GameObject(shapes[i].ToString());
            // Six shapes 1.5 apart run from x = -3.75 (i = 0) to 3.75 (i = 5), centred on 0;
            // another shape needs a new start value to stay centred.
            shape.Transform.Position = new Vector2(-3.75f + i * 1.5f, 5f);
            var colour = Color.FromHex(colours[i]);
            // A local belongs to one iteration, whereas a lambda capturing i would share the
            // loop's single variable, which ends at 6.
            var kind = shapes[i];
            shape.AddComponent<SpriteRenderer>(s =>
            {
                s.Shape = kind;
                s.Size = kind == SpriteShape.Capsule ? new Vector2(1.2f, 0.6f) : new Vector2(1.1f, 1.1f);
                s.CornerRadius = 0.25f;
                s.RingThickness = 0.2f;
                s.Color = colour;
            });
            // One turn takes 3 seconds, and linear easing keeps the speed even at 120 degrees per
            // second, with no slowing where loops meet.
            if (kind == SpriteShape.Hexagon)
                shape.Transform.TweenLocalRotation(360f, 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        }

        var burst = new GameObject("Burst");
        burst.Transform.Position = new Vector2(0f, -2f);
        var particles = burst.AddComponent<ParticleSystem>(p =>
        {
            // Playback is left to the button's click handler.
            p.PlayOnAwake = false;
            p.Duration = 0.5f;
            p.StartLifetime = new MinMax(0.6f, 1.1f);
            p.StartSpeed = new MinMax(3f, 6f);
            p.StartSize = new MinMax(0.15f, 0.3f);
            p.StartColor = ColorChoice.RandomOf(Color.FromHex("#FF5A79"), Color.FromHex("#FFC93C"), Color.FromHex("#4DA8FF"));
            p.Gravity = new Vector2(0f, -6f);
            p.Bursts.Add(new ParticleBurst(0f, 40));
            p.ParticleShape = ParticleShape.Confetti;
            p.ColorOverLifetime = new ColorOverLifetime(Color.White, Color.White.WithAlpha(0f));
        });

        var canvas = UiObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform().StretchToParent();

        var title = UiObject.Create("Title", canvas.Transform).AddComponent<Label>(l =>
        {
            l.Text = "Engine sample";
            l.FontSize = 110f;
        });
        title.RectTransform().PlaceAt(new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(1000f, 160f));

        var buttonObject = UiObject.Create("Button", canvas.Transform);
        var image = buttonObject.AddComponent<Image>(i =>
        {
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = 50f;
            i.Color = Color.FromHex("#3DDC97");
        });
        var button = buttonObject.AddComponent<Button>(b => b.TargetGraphic = image);
        buttonObject.RectTransform().PlaceAt(new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(640f, 170f));
        var caption = UiObject.Create("Caption", buttonObject.Transform).AddComponent<Label>(l =>
        {
            l.Text = "Tap me";
            l.FontSize = 70f;
            l.Color = Color.FromHex("#12152B");
        });
        caption.RectTransform().StretchToParent();

        // Captured by the handler, so the count lasts as long as this build's button and starts at
        // 0 when the scene is built again.
        var taps = 0;
        button.OnClick.AddListener(() =>
        {
            taps++;
            // The count is raised first, so the first tap reads "Tapped once" and the second
            // "Tapped 2 times".
            caption.Text = taps == 1 ? "Tapped once" : $"Tapped {taps} times";
            particles.Play();
            buttonObject.Transform.PunchScale(new Vector2(0.1f, 0.1f), 0.3f).SetUpdate(true);
        });
    }
}
