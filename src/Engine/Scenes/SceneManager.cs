namespace Quillon.Engine;

/// <summary>
/// Loads scenes by build index. A load is asynchronous: requested now, carried out at the start of the
/// next frame in this order: the old scene's disable and destruction hooks; the new scene is built and
/// made active; its creation and enable hooks in scene order; <see cref="ActiveSceneChanged"/>; then,
/// before any update, every start hook. Objects marked with DontDestroyOnLoad stay. When several loads
/// are requested in one frame, the last one wins.
/// </summary>
public sealed class SceneManager
{
    private readonly Scene _persistent = new(-1, "DontDestroyOnLoad");
    private (int Index, AsyncOperation Op)? _pending;

    internal SceneManager(SceneTable table)
    {
        Table = table;
        ActiveScene = new Scene(-1, "Empty");
    }

    public SceneTable Table { get; }

    public Scene ActiveScene { get; private set; }

    public Scene PersistentScene => _persistent;

    /// <summary>Raised after a new scene became active and its creation hooks ran: (previous, new).</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Raised when a load fails (unknown index, or the scene's builder threw).</summary>
    public event Action<int, Exception>? LoadFailed;

    public bool IsLoadPending => _pending is not null;

    /// <summary>Requests the scene with <paramref name="buildIndex"/>; nothing changes before the next frame.</summary>
    public AsyncOperation LoadSceneAsync(int buildIndex)
    {
        var op = new AsyncOperation();
        _pending = (buildIndex, op);
        return op;
    }

    /// <summary>Carries out the requested load, if any. Called once at the start of each frame.</summary>
    internal void ProcessPendingLoad(EngineRuntime runtime)
    {
        if (_pending is not { } request) return;
        _pending = null;
        Load(request, runtime);
    }

    // Apart from ProcessPendingLoad so that a frame without a load allocates nothing for its closures.
    private void Load((int Index, AsyncOperation Op) request, EngineRuntime runtime)
    {
        if (!Table.Contains(request.Index))
        {
            var error = new ArgumentOutOfRangeException(nameof(request.Index), request.Index, "No scene is registered at this build index.");
            if (LoadFailed is null) throw error;
            LoadFailed(request.Index, error);
            return;
        }

        var old = ActiveScene;
        foreach (var root in old.RootObjects.ToArray())
            if (!root.IsDestroyed) runtime.Lifecycle.DestroyObjectNow(root);
        old.IsLoaded = false;
        runtime.Tweens.RemoveDeadTargets();

        var scene = new Scene(request.Index, Table.NameOf(request.Index));
        ActiveScene = scene;
        using (runtime.Lifecycle.SuspendAwake(() => scene.RootObjects.ToArray()))
        {
            Table.BuilderOf(request.Index)(scene);
        }
        ActiveSceneChanged?.Invoke(old, scene);
        request.Op.Complete();
    }

    internal void MarkPersistent(GameObject root)
    {
        if (root.Scene == _persistent) return;
        root.Scene?.RemoveRoot(root);
        _persistent.AddRoot(root);
    }

    internal IEnumerable<GameObject> AllRoots() => _persistent.RootObjects.Concat(ActiveScene.RootObjects);

    internal GameObject? FindObject(string name)
    {
        GameObject? found = null;
        foreach (var root in AllRoots().ToArray())
        {
            root.VisitDepthFirst(go =>
            {
                if (found is null && go.Name == name && !go.IsDestroyed && go.ActiveInHierarchy) found = go;
            });
            if (found is not null) break;
        }
        return found;
    }

    internal List<GameObject> FindObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var root in ActiveScene.RootObjects.Concat(_persistent.RootObjects).ToArray())
            root.VisitDepthFirst(go =>
            {
                if (go.Tag == tag && !go.IsDestroyed && go.ActiveInHierarchy) list.Add(go);
            });
        return list;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in the loaded scenes, active ones only unless asked.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in AllRoots().ToArray())
            list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        FindObjectsOfType<T>(includeInactive).FirstOrDefault();
}
