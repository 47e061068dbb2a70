namespace Quillon.Engine;

/// <summary>A loaded scene: its build index, name and root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    /// <summary>Build index from the scene table; -1 for the holder of persistent objects and the empty start scene.</summary>
    public int BuildIndex { get; }

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject go)
    {
        go.Scene = this;
        if (!_roots.Contains(go)) _roots.Add(go);
        SceneStructure.NoteChange();
        SetSceneRecursive(go, this);
    }

    internal void RemoveRoot(GameObject go)
    {
        if (_roots.Remove(go)) SceneStructure.NoteChange();
    }

    internal int IndexOfRoot(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
        SceneStructure.NoteChange();
    }

    private static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var c in go.Transform.Children) SetSceneRecursive(c.GameObject, scene);
    }

    public override string ToString() => $"Scene({BuildIndex}, {Name})";
}

/// <summary>The build list: which scene each build index names and the code that fills it.</summary>
public sealed class SceneTable
{
    private readonly Dictionary<int, (string Name, string Path, Action<Scene> Build)> _entries = new();

    /// <param name="buildIndex">The index that loads it.</param>
    /// <param name="name">The scene's name.</param>
    /// <param name="build">Creates the scene's objects; creation hooks run after it returns.</param>
    /// <param name="path">The scene file path the name is taken from (defaults to "Assets/Scenes/NAME.unity").</param>
    public void Register(int buildIndex, string name, Action<Scene> build, string? path = null) =>
        _entries[buildIndex] = (name, path ?? $"Assets/Scenes/{name}.unity", build);

    public bool Contains(int buildIndex) => _entries.ContainsKey(buildIndex);

    public IEnumerable<int> BuildIndices => _entries.Keys.Order();

    public int Count => _entries.Count;

    public string NameOf(int buildIndex) => _entries[buildIndex].Name;

    /// <summary>The scene's file path in the build list, or an empty text for an unknown index.</summary>
    public string PathOf(int buildIndex) => _entries.TryGetValue(buildIndex, out var e) ? e.Path : "";

    internal Action<Scene> BuilderOf(int buildIndex) => _entries[buildIndex].Build;
}

/// <summary>Progress of a requested scene load; it completes at the start of the next frame.</summary>
public sealed class AsyncOperation
{
    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : 0f;

    public event Action<AsyncOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
