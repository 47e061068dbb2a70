/*
 * Pins down the order in which the engine calls component hooks while scenes load, objects are
 * destroyed or switched on and off, templates are built and focus changes. HookLog components
 * append their id and hook name to a list shared by the test, which is then compared with the
 * expected order. Scene tests register a build callback in a SceneTable and run it with LoadScene,
 * which also plays a frame, so updates are logged without a call to Step. The other tests create
 * objects directly in a running host.
 */
using Quillon.Engine;

namespace Quillon.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Scene_build_runs_every_creation_hook_before_any_start_and_starts_before_updates()
    {
        var log = new List<string>();
        var table = new SceneTable();
        table.Register(0, "Two", _ =>
        {
            var a = new GameObject("a");
            a.AddComponent(new HookLog { Id = "a", Log = log });
            var b = new GameObject("b", a.Transform);
            b.AddComponent(new HookLog { Id = "b", Log = log });
        });
        var host = new HeadlessHost(table, frameDelta: 0.01f);
        host.LoadScene(0);

        // Each object finishes Awake and OnEnable before the next one begins, but Start, Update
        // and LateUpdate each run over all objects before the next phase. The list is exact, so a
        // fixed update in this 0.01 s frame would fail the test.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, log);
    }

    [Fact]
    public void Loading_a_second_scene_destroys_the_old_scene_before_building_the_new_one_and_keeps_persistent_objects()
    {
        var log = new List<string>();
        var table = new SceneTable();
        var persistentBuilt = 0;
        table.Register(0, "First", _ =>
        {
            new GameObject("plain").AddComponent(new HookLog { Id = "old", Log = log });
            // Scene 0 is built twice in this test. The keeper survives the change of scene, so
            // without this lookup the second build would add another one.
            if (GameObject.Find("keeper") is null)
            {
                persistentBuilt++;
                var keeper = new GameObject("keeper");
                keeper.AddComponent(new HookLog { Id = "keeper", Log = log });
                EngineObject.DontDestroyOnLoad(keeper);
            }
        });
        table.Register(1, "Second", _ => new GameObject("new").AddComponent(new HookLog { Id = "new", Log = log }));
        var host = new HeadlessHost(table);
        host.LoadScene(0);
        log.Clear();

        // The call only requests the load. The old scene is still whole until the next step, which
        // destroys it and then builds the new one.
        host.Runtime.Scenes.LoadSceneAsync(1);
        Assert.DoesNotContain(log, l => l.Contains("Destroy"));
        host.Step();

        Assert.True(log.IndexOf("old.OnDestroy") < log.IndexOf("new.Awake"));
        Assert.DoesNotContain("keeper.OnDestroy", log);
        host.LoadScene(0);
        Assert.Equal(1, persistentBuilt);
        Assert.Single(host.Runtime.Scenes.FindObjectsOfType<HookLog>(), h => h.Id == "keeper");
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_the_object_then_tests_as_destroyed()
    {
        var log = new List<string>();
        var table = new SceneTable();
        GameObject? victim = null;
        table.Register(0, "S", _ =>
        {
            victim = new GameObject("victim");
            victim.AddComponent(new HookLog { Id = "v", Log = log });
            new GameObject("killer").AddComponent(new HookLog
            {
                Id = "k",
                Log = log,
                OnUpdate = _ =>
                {
                    // The killer updates again in the later step, when the victim is already gone,
                    // so it must not destroy it a second time.
                    if (victim!.IsDestroyed) return;
                    EngineObject.Destroy(victim);
                    Assert.False(victim.IsDestroyed);
                },
            });
        });
        var host = new HeadlessHost(table);
        host.LoadScene(0);

        Assert.True(victim!.IsDestroyed);
        Assert.False(EngineObject.IsAlive(victim));
        Assert.Contains("v.LateUpdate", log);
        // Destruction comes after the frame's last hook, so the victim still gets its LateUpdate
        // and its OnDestroy closes the log.
        Assert.Equal("v.OnDestroy", log[^1]);
        log.Clear();
        host.Step();
        Assert.DoesNotContain(log, l => l.StartsWith("v."));
    }

    [Fact]
    public void A_component_destroyed_before_its_first_frame_never_starts()
    {
        var log = new List<string>();
        var table = new SceneTable();
        table.Register(0, "S", _ => new GameObject("x").AddComponent(new HookLog
        {
            Id = "x",
            Log = log,
            OnAwake = self => EngineObject.Destroy(self.GameObject),
        }));
        var host = new HeadlessHost(table);
        host.LoadScene(0);
        // The object is destroyed from within its own Awake. As it has woken, OnDestroy still
        // runs, but the removal comes before Start could.
        Assert.DoesNotContain("x.Start", log);
        Assert.Contains("x.OnDestroy", log);
    }

    [Fact]
    public void Deactivating_runs_disable_and_reactivating_runs_enable_without_a_second_start()
    {
        var log = new List<string>();
        var table = new SceneTable();
        GameObject? parent = null;
        table.Register(0, "S", _ =>
        {
            parent = new GameObject("p");
            var child = new GameObject("c", parent.Transform);
            child.AddComponent(new HookLog { Id = "c", Log = log });
        });
        var host = new HeadlessHost(table);
        host.LoadScene(0);
        log.Clear();

        parent!.SetActive(false);
        host.Step();
        parent.SetActive(true);
        host.Step();

        // Switching the parent off reaches the child. The first step adds nothing because the
        // child is inactive, and the second adds one update pair without another Start. Fixed
        // updates are filtered out, so the test does not depend on how many fall in a frame.
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update", "c.LateUpdate" }, log.Where(l => !l.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void An_object_created_inactive_gets_its_creation_hook_when_first_activated()
    {
        var log = new List<string>();
        var host = new HeadlessHost();
        var go = new GameObject("late");
        // The object must be inactive before the component is added, or Awake would not be held
        // back. SetActive(true) then runs Awake and OnEnable within the call, while Start waits
        // for the next step.
        go.SetActive(false);
        go.AddComponent(new HookLog { Id = "l", Log = log });
        Assert.Empty(log);
        go.SetActive(true);
        Assert.Equal(new[] { "l.Awake", "l.OnEnable" }, log);
        host.Step();
        Assert.Equal("l.Start", log[2]);
    }

    [Fact]
    public void Template_instances_run_creation_hooks_at_once_after_the_whole_tree_exists()
    {
        var log = new List<string>();
        var host = new HeadlessHost();
        var template = new Template("pair", parent =>
        {
            var root = new GameObject("root", parent);
            root.AddComponent(new HookLog
            {
                Id = "root",
                Log = log,
                OnAwake = self => log.Add(self.GetComponentInChildren<HookLog>(true) is null ? "no" : $"children:{self.Transform.ChildCount}"),
            });
            new GameObject("kid", root.Transform).AddComponent(new HookLog { Id = "kid", Log = log });
            return root;
        });

        template.Instantiate(new System.Numerics.Vector2(3, 4));

        // The root's component is added before the kid exists, yet its Awake already counts one
        // child. Hooks are therefore held until the builder returns, and then run parent first,
        // before Instantiate itself returns.
        Assert.Equal(new[] { "root.Awake", "children:1", "root.OnEnable", "kid.Awake", "kid.OnEnable" }, log);
    }

    [Fact]
    public void Focus_changes_reach_focus_hooks()
    {
        var log = new List<string>();
        var host = new HeadlessHost();
        new GameObject("f").AddComponent(new HookLog { Id = "f", Log = log });
        host.Step();
        host.SetFocus(false);
        host.SetFocus(true);
        // No step follows SetFocus, so the hooks must run within that call.
        Assert.Equal(new[] { "f.Focus(False)", "f.Focus(True)" }, log.Where(l => l.Contains("Focus")));
    }
}
