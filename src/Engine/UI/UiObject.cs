namespace Quillon.Engine;

/// <summary>Creates UI objects: game objects whose transform is a <see cref="Quillon.Engine.RectTransform"/>.</summary>
public static class UiObject
{
    public static GameObject Create(string name, Transform? parent = null) =>
        new(name, go => new RectTransform(go), parent);

    /// <summary>The object's transform as a rect transform; throws for an object that is not a UI object.</summary>
    public static RectTransform RectTransform(this GameObject gameObject) =>
        gameObject.Transform as RectTransform
        ?? throw new InvalidOperationException($"'{gameObject.Name}' has no rect transform.");

    /// <summary>The component's transform as a rect transform.</summary>
    public static RectTransform RectTransform(this Component component) => component.GameObject.RectTransform();
}
