using System.Numerics;
using Quillon.Engine;

namespace Quillon.Desktop;

/// <summary>
/// One step of a shot scenario. A tap lands on a UI element found in the running scene (its centre) or
/// on a fraction of the window from the lower-left; a drag runs between two fractions; a key goes down
/// for one frame; a wait runs frames for that many seconds.
/// </summary>
public abstract record ShotStep
{
    /// <summary>Runs the step; returns why it could not, or null.</summary>
    public abstract string? Run(WindowDriver driver);

    /// <summary>A tap on what <paramref name="pick"/> takes from the first <typeparamref name="T"/> of the scene.</summary>
    public static ShotStep Tap<T>(Func<T, Component?> pick) where T : Component =>
        new TapOn(typeof(T).Name, runtime => runtime.Scenes.FindObjectOfType<T>() is { } found ? pick(found)?.GameObject : null);

    /// <summary>A tap on the active UI object named <paramref name="name"/>.</summary>
    public static ShotStep TapNamed(string name) => new TapOn(name, _ => GameObject.Find(name));

    public static ShotStep TapAt(float x, float y) => new TapFraction(new Vector2(x, y));

    public static ShotStep Drag(Vector2 from, Vector2 to, float seconds = 0.25f) => new DragFractions(from, to, seconds);

    public static ShotStep Press(Key key) => new PressKey(key);

    public static ShotStep Wait(float seconds) => new WaitSeconds(seconds);

    private sealed record TapOn(string What, Func<EngineRuntime, GameObject?> Find) : ShotStep
    {
        public override string? Run(WindowDriver driver)
        {
            if (Find(driver.Runtime) is not { } target || !target.ActiveInHierarchy) return $"nothing to tap: {What}";
            driver.Tap(target.RectTransform().GetScreenBounds().Center);
            return null;
        }
    }

    private sealed record TapFraction(Vector2 At) : ShotStep
    {
        public override string? Run(WindowDriver driver)
        {
            driver.Tap(At * driver.ScreenSize);
            return null;
        }
    }

    private sealed record DragFractions(Vector2 From, Vector2 To, float Seconds) : ShotStep
    {
        public override string? Run(WindowDriver driver)
        {
            driver.Drag(From * driver.ScreenSize, To * driver.ScreenSize, Seconds);
            return null;
        }
    }

    private sealed record PressKey(Key Key) : ShotStep
    {
        public override string? Run(WindowDriver driver)
        {
            driver.Key(Key);
            return null;
        }
    }

    private sealed record WaitSeconds(float Seconds) : ShotStep
    {
        public override string? Run(WindowDriver driver)
        {
            driver.Seconds(Seconds);
            return null;
        }
    }
}
