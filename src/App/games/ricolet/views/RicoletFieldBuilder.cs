/*
 * Assembles the scenery of the ball game and hands back the transforms and renderers that the
 * game's components need later. Build makes the top and bottom boundaries itself and calls
 * SideWall, Launcher, Fan and Arrows for the rest, passing the play area's transform as the
 * parent. Launcher bundles its pieces in a LauncherParts record, which Build unpacks into the
 * RicoletField that RicoletLogicBuilder wires up. Nothing is kept between calls, and the draw
 * orders share one scale with those in RicoletTemplates and RicoletGameOverLine.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;
using static Quillon.RicoletTemplates;

namespace Quillon;

/// <summary>
/// The play area: side walls that bounce the balls, the top wall with the trigger that counts a
/// returning ball back above it, the bottom trigger where a ball's way back starts, the launcher with its
/// gauge and turning head, the fans and arrow columns beside the field, and the game-over line. Sizes
/// are local units; the scene's scaling places and scales the walls and the launcher.
/// </summary>
public static class RicoletFieldBuilder
{
    /// <summary>
    /// Walls and the floor's glow draw at 14 and the floor line at 15, which keeps them under the
    /// fans and arrows at 16 and 17.
    /// </summary>
    public const int WallOrder = 14;
    public const int DecorOrder = 16;
    /// <summary>
    /// The launcher's sprites take 40 to 47, above shapes (19 to 22), balls (30 to 32) and aiming
    /// dots (36), so a ball or dot that overlaps the barrel is hidden behind it.
    /// </summary>
    public const int LauncherOrder = 40;
    public const int ArrowsPerColumn = 4;

    public static RicoletField Build(Color accent)
    {
        var root = new GameObject("Play Area");
        var wallColor = Palette.SurfaceLight;
        var left = SideWall(root.Transform, "Left Boundary", wallColor);
        var right = SideWall(root.Transform, "Right Boundary", wallColor);

        var top = new GameObject("Upward Boundary", root.Transform);
        Sprite(top.Transform, "Top Bar", SpriteShape.RoundedRectangle, new Vector2(12f, 1f), wallColor, WallOrder).CornerRadius = 0.5f;
        top.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(12f, 1f); c.Bounciness = 1f; c.Friction = 0f; });
        // Being a child of the top wall, the counter moves with it when the wall is placed. Its
        // trigger spans y 0.45 to 1.95 against the bar's -0.5 to 0.5, so nearly all of it lies
        // beyond the bar. The tag sits on this child and not on the wall that bounces.
        var counter = new GameObject("Balls Counter", top.Transform) { Tag = RicoletTags.UpwardBoundaries };
        counter.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(12f, 1.5f); c.Offset = new Vector2(0f, 1.2f); c.IsTrigger = true; });

        var bottom = new GameObject("Downward Boundary", root.Transform) { Tag = RicoletTags.BottomBoundaries };
        // A height of 4 centred on -1.2 reaches from -3.2 up to 0.8, which is the height at which
        // the floor is drawn below. Change the size or offset and the floor's position has to
        // follow, or balls will seem to turn back off the line.
        bottom.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(24f, 4f); c.Offset = new Vector2(0f, -1.2f); c.IsTrigger = true; });
        // Plain rectangles: a capsule this long and thin draws with specks and breaks along its length.
        Sprite(bottom.Transform, "Floor Glow", SpriteShape.Rectangle, new Vector2(16f, 0.5f), accent.WithAlpha(0.18f), WallOrder).Transform.LocalPosition = new Vector2(0f, 0.8f);
        Sprite(bottom.Transform, "Floor", SpriteShape.Rectangle, new Vector2(16f, 0.16f), accent.WithAlpha(0.7f), WallOrder + 1).Transform.LocalPosition = new Vector2(0f, 0.8f);

        var launcher = Launcher(root.Transform, accent);
        var (leftFan, rightFan) = (Fan(root.Transform, "Left Fan", accent), Fan(root.Transform, "Right Fan", accent));
        var (leftArrows, leftOn) = Arrows(root.Transform, "Left Arrows", accent);
        var (rightArrows, rightOn) = Arrows(root.Transform, "Right Arrows", accent);
        // The colour is set while the component is being added because its Start reads it when
        // drawing the dashes; a later change would not recolour them.
        new GameObject("Game Over Line", root.Transform).AddComponent<RicoletGameOverLine>(l => l._color = Palette.Negative);

        // Shapes gets a new object with no parent, outside the play area, so moving or scaling the
        // play area's root leaves the spawned shapes alone.
        return new RicoletField
        {
            LeftWall = left,
            RightWall = right,
            TopWall = top.Transform,
            BottomWall = bottom.Transform,
            Launcher = launcher.Root,
            LauncherHead = launcher.Head,
            Mouth = launcher.Mouth,
            BallPlaceHolder = launcher.PlaceHolder,
            Liquid = launcher.Liquid,
            DotsParent = launcher.Dots,
            LeftFan = leftFan,
            RightFan = rightFan,
            LeftArrows = leftArrows,
            RightArrows = rightArrows,
            LeftArrowsOn = leftOn,
            RightArrowsOn = rightOn,
            Shapes = new GameObject("Field").Transform,
        };
    }

    private static Transform SideWall(Transform parent, string name, Color color)
    {
        var wall = new GameObject(name, parent);
        var size = new Vector2(1f, 15f);
        // The sprite is a child and is moved by this offset, while the collider sits on the wall
        // object and takes it as its own. Sharing size and offset keeps the two aligned, both
        // running from y -8.1 to 6.9.
        var offset = new Vector2(0f, -0.6f);
        var sprite = Sprite(wall.Transform, "Wall", SpriteShape.RoundedRectangle, size, color, WallOrder);
        // Half the wall's width of 1, which rounds its ends completely.
        sprite.CornerRadius = 0.5f;
        sprite.Transform.LocalPosition = offset;
        wall.AddComponent<BoxCollider2D>(c => { c.Size = size; c.Offset = offset; c.Bounciness = 1f; c.Friction = 0f; });
        return wall.Transform;
    }

    private sealed record LauncherParts(Transform Root, Transform Head, Transform Mouth, GameObject PlaceHolder, SpriteRenderer Liquid, GameObject Dots);

    private static LauncherParts Launcher(Transform parent, Color accent)
    {
        var root = new GameObject("Launcher", parent);
        var head = new GameObject("Launcher Head", root.Transform);
        // The half turn points the head's local up at the launcher's down, so parts placed at
        // positive y hang below the base. Aiming turns the head alone, and its children, including
        // the trajectory dots, follow.
        head.Transform.LocalRotation = 180f;
        var dots = new GameObject("Trajectory Dots", head.Transform);
        // A length of 2 centred on 1 puts the barrel's near end on the head's origin, so it swings
        // about the base's centre and not about its own middle.
        Sprite(head.Transform, "Barrel", SpriteShape.RoundedRectangle, new Vector2(0.86f, 2f), accent, LauncherOrder).Transform.LocalPosition = new Vector2(0f, 1f);
        Sprite(head.Transform, "Barrel Rim", SpriteShape.RoundedRectangle, new Vector2(1.12f, 0.36f), accent, LauncherOrder + 1).Transform.LocalPosition = new Vector2(0f, 1.9f);
        var mouth = new GameObject("Ball Mouth", head.Transform);
        // Just inside the barrel's far end at 2. Balls are parented here, so this point follows
        // the aim.
        mouth.Transform.LocalPosition = new Vector2(0f, 1.95f);
        // Drawn above both barrel and rim; otherwise the waiting ball at 1.55 would be hidden
        // inside the barrel.
        var holder = Sprite(head.Transform, "Ball Place Holder", SpriteShape.Circle, new Vector2(0.46f), Color.White, LauncherOrder + 2).GameObject;
        holder.Transform.LocalPosition = new Vector2(0f, 1.55f);

        // From here on the parts hang on the root and not on the head, so the base and gauge stay
        // still while the barrel turns.
        Sprite(root.Transform, "Base Glow", SpriteShape.Circle, new Vector2(2.3f), accent.WithAlpha(0.16f), LauncherOrder + 3);
        Sprite(root.Transform, "Base", SpriteShape.Circle, new Vector2(1.8f), Palette.Surface, LauncherOrder + 4);
        Sprite(root.Transform, "Gauge", SpriteShape.Circle, new Vector2(1.3f), Palette.BackgroundDeep, LauncherOrder + 5);
        var liquid = Sprite(root.Transform, "Liquid", SpriteShape.Rectangle, new Vector2(0.84f, 0.84f), accent, LauncherOrder + 6);
        // The ring draws last so that it lies over the corners of the square liquid, which reach
        // about 0.59 from the centre, within the ring's outer radius of 0.71.
        var ring = Sprite(root.Transform, "Gauge Ring", SpriteShape.Ring, new Vector2(1.42f), Palette.Surface, LauncherOrder + 7);
        ring.RingThickness = 0.32f;
        return new LauncherParts(root.Transform, head.Transform, mouth.Transform, holder, liquid, dots);
    }

    private static Transform Fan(Transform parent, string name, Color accent)
    {
        var fan = new GameObject(name, parent);
        for (var i = 0; i < 3; i++)
        {
            // The empty blade object turns about the hub at 0, 120 and 240 degrees, and the sprite
            // inside it is shifted outwards. Rotating the shifted sprite itself would spin it in
            // place instead of spreading the blades.
            var blade = new GameObject("Blade", fan.Transform);
            blade.Transform.LocalRotation = i * 120f;
            Sprite(blade.Transform, "Blade Sprite", SpriteShape.Capsule, new Vector2(0.34f, 0.9f), Palette.SurfaceLight, DecorOrder).Transform.LocalPosition = new Vector2(0f, 0.42f);
        }
        Sprite(fan.Transform, "Hub", SpriteShape.Circle, new Vector2(0.36f), accent, DecorOrder + 1);
        return fan.Transform;
    }

    /// <summary>A column of arrows pointing up; each has a lit look drawn just below its dim one, raised over it while lit.</summary>
    private static (Transform Column, SpriteRenderer[] Lit) Arrows(Transform parent, string name, Color accent)
    {
        var column = new GameObject(name, parent);
        var lit = new SpriteRenderer[ArrowsPerColumn];
        for (var i = 0; i < ArrowsPerColumn; i++)
        {
            var arrow = new GameObject("Arrow", column.Transform);
            arrow.Transform.LocalPosition = new Vector2(0f, i * 0.9f);
            Sprite(arrow.Transform, "Arrow Off", SpriteShape.Triangle, new Vector2(0.8f, 0.55f), Palette.Surface, DecorOrder + 1);
            // Same place and size as the dim arrow but one order lower. Index 0 is the lowest
            // arrow and index 3 the highest, at y 2.7, so a run through the array climbs the
            // column.
            lit[i] = Sprite(arrow.Transform, "Arrow On", SpriteShape.Triangle, new Vector2(0.8f, 0.55f), accent, DecorOrder);
        }
        return (column.Transform, lit);
    }
}
