/*
 * Loads the effect recipes from effects.json, instantiates effects from them and plays them on a
 * headless host with 0.05 s frames. One test proves that the effects emit particles and then
 * destroy their copies; the other stops the game clock to tell an effect on real time from one
 * that waits.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.App.Tests.Core;

public class ParticleEffectDataTests
{
    [Fact]
    public void Every_effect_plays_once_and_its_copy_removes_itself_when_done()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var data = ParticleEffectData.FromRecipes(DataAssets.Load<List<EffectRecipe>>("effects.json"));
        Assert.Equal(8, data.listOfParticleSystems.Count);

        // ToList matters: Select is lazy, so without it each later Assert.All would instantiate
        // and play a fresh set of copies.
        var copies = data.listOfParticleSystems.Select(t =>
        {
            var copy = t.Instantiate(Vector2.Zero);
            copy.GetComponent<SingleParticleEffectManager>()!.PlayParticleEffect(copy);
            return copy;
        }).ToList();
        host.Step();
        Assert.All(copies, c => Assert.True(c.GetComponent<ParticleSystem>()!.ParticleCount > 0, c.Name));

        host.StepSeconds(5f);
        Assert.All(copies, c => Assert.True(c.IsDestroyed, c.Name));
    }

    [Fact]
    public void The_win_confetti_plays_out_while_game_time_is_stopped_and_the_others_wait()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var data = ParticleEffectData.FromRecipes(DataAssets.Load<List<EffectRecipe>>("effects.json"));
        Time.TimeScale = 0f;
        var confetti = data.listOfParticleSystems[7].Instantiate(Vector2.Zero);
        var sparkle = data.listOfParticleSystems[0].Instantiate(Vector2.Zero);
        confetti.GetComponent<SingleParticleEffectManager>()!.PlayParticleEffect(confetti);
        sparkle.GetComponent<SingleParticleEffectManager>()!.PlayParticleEffect(sparkle);

        // Five seconds is enough for any of the effects at normal speed, as the test above shows,
        // so a sparkle that is still alive must be waiting for game time.
        host.StepSeconds(5f);

        Assert.True(confetti.IsDestroyed);
        Assert.False(sparkle.IsDestroyed);
    }
}
