/*
 * Covers the start, resume and end hooks of GameManagerBaseClass and the particle effects that
 * game events spawn through ParticleEffectManager. Each test registers small scenes in a
 * SceneTable and loads them in a HeadlessHost. The time scale, the GameManager instance and the
 * effect events are static and outlive a scene load, so the tests set the values they depend on
 * just before loading.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.App.Tests.Core;

public class BaseClassAndEffectsTests
{
    /// <summary>
    /// Declares no Start, so the base class's own hook runs.
    /// </summary>
    private sealed class Game : GameManagerBaseClass
    {
    }

    /// <summary>
    /// Overrides Start without calling the base, which replaces the base behaviour entirely.
    /// </summary>
    private sealed class OwnStart : GameManagerBaseClass
    {
        public bool Started;
        protected override void Start() => Started = true;
    }

    /// <summary>
    /// Both .unity and .scene are six characters long with the dot.
    /// </summary>
    [Theory]
    [InlineData("Assets/Scenes/Games/Quillon Game.unity", "Quillon Game")]
    [InlineData("Main Menu Scene.unity", "Main Menu Scene")]
    [InlineData("a/b/c/Name.scene", "Name")]
    public void Scene_names_drop_the_folders_and_the_six_character_extension(string path, string name) =>
        Assert.Equal(name, SceneUtil.SceneNameFromPath(path));

    [Fact]
    public void The_base_start_hook_starts_the_game_unless_a_subclass_declares_its_own()
    {
        var table = new SceneTable();
        OwnStart? own = null;
        table.Register(0, "S", _ =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            new GameObject("game").AddComponent<Game>();
        });
        table.Register(1, "T", _ => own = new GameObject("own").AddComponent<OwnStart>());
        using var host = new HeadlessHost(table);
        // Zeroed first, so that the 1 read after the load must have been written by the start
        // hook.
        Time.TimeScale = 0f;
        host.LoadScene(0);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(60, Time.TargetFrameRate);

        // Ended and 0 are the opposite of what the base hook sets. Finding both unchanged after
        // the second load shows that it did not run.
        GameManager.GameManagerInstance!.SetGameStateToEnded();
        Time.TimeScale = 0f;
        host.LoadScene(1);
        Assert.True(own!.Started);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(GameState.Ended, GameManager.GameManagerInstance.GameState);

        own.ResumeTimeScale();
        Assert.Equal(GameState.Running, GameManager.GameManagerInstance.GameState);
        own.EndGame();
        Assert.Equal((GameState.Ended, 0f), (GameManager.GameManagerInstance.GameState, Time.TimeScale));
    }

    [Fact]
    public void A_game_event_spawns_its_effect_under_the_parent_and_the_manager_lets_go_of_events_when_destroyed()
    {
        var table = new SceneTable();
        Transform? parent = null;
        table.Register(0, "S", _ =>
        {
            parent = new GameObject("Effects").Transform;
            new GameObject("Manager").AddComponent<ParticleEffectManager>(m => m._particleEffectParent = parent);
        });
        table.Register(1, "Empty", _ => { });
        using var host = new HeadlessHost(table, frameDelta: 0.05f);
        host.LoadScene(0);

        ZorimWinDrawPresenter.RaiseOnGameWonPlayParticleEffect(new Vector3(0f, 1f, 0f), 7);
        BrimletWinLossPresenter.RaiseOnGameWonPlayParticleEffect(new Vector3(0f, 0.85f, 0f), 7, 1f);
        // The two events belong to different presenters, yet both effects land under the one
        // parent.
        Assert.Equal(2, parent!.ChildCount);
        Assert.Equal(new Vector2(0f, 1f), parent.GetChild(0).Position);
        // Five seconds are 100 frames of 0.05, enough for both effects to finish and remove
        // themselves.
        host.StepSeconds(5f);
        Assert.Equal(0, parent.ChildCount);

        // Loading the empty scene destroys the manager. The events are static, so a handler left
        // subscribed would still be called and would spawn into a dead parent.
        host.LoadScene(1);
        // With the manager gone, raising must reach nobody (and must not touch the destroyed scene).
        ZorimWinDrawPresenter.RaiseOnGameWonPlayParticleEffect(Vector3.Zero, 7);
        Assert.Empty(host.Runtime.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void The_gem_merge_effect_takes_its_two_start_sizes()
    {
        var table = new SceneTable();
        Transform? parent = null;
        table.Register(0, "S", _ =>
        {
            parent = new GameObject("Effects").Transform;
            new GameObject("Manager").AddComponent<ParticleEffectManager>(m => m._particleEffectParent = parent);
        });
        using var host = new HeadlessHost(table);
        host.LoadScene(0);

        JadeburstSingleSquare.RaiseOnSingleSquareMergedPlayParticleEffect(Vector3.Zero, 5, 0.7f, 0.3f);

        var copy = parent!.GetChild(0).GameObject;
        // The first size goes to the effect's own system and the second to its first child. Equal
        // ends of the MinMax make the size fixed, not random.
        Assert.Equal(new MinMax(0.7f, 0.7f), copy.GetComponent<ParticleSystem>()!.StartSize);
        Assert.Equal(new MinMax(0.3f, 0.3f), copy.Transform.GetChild(0).GameObject.GetComponent<ParticleSystem>()!.StartSize);
    }
}
