using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// A template (prefab): a factory that builds an object tree. <c>Instantiate</c> builds a new
/// copy; the copy's creation and enable hooks run at once, after the whole tree exists, in hierarchy order.
/// </summary>
public sealed class Template
{
    private readonly Func<Transform?, GameObject> _build;

    /// <param name="name">For logs and for designers' lists.</param>
    /// <param name="build">Builds the tree under the given parent (null: a scene root) and returns its root.</param>
    public Template(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null) =>
        EngineRuntime.Current.BuildTemplate(() => _build(parent));

    public GameObject Instantiate(Vector2 position, float rotation = 0f, Transform? parent = null) =>
        EngineRuntime.Current.BuildTemplate(() =>
        {
            var go = _build(parent);
            go.Transform.Position = position;
            go.Transform.Rotation = rotation;
            return go;
        });

    /// <summary>Instantiates and returns the root's component of type <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(Vector2 position, Transform? parent = null) where T : class =>
        Instantiate(position, 0f, parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"Template '{Name}' has no {typeof(T).Name} on its root.");

    public override string ToString() => $"Template({Name})";
}
