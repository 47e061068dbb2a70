/*
 * Connects the games' static particle events to the shared effect templates. Awake subscribes one
 * of three public handlers to each event, chosen by the arguments the event carries: position and
 * index alone, an added scale, or two added start sizes. All three end in Spawn, which
 * instantiates the template, applies the handler's adjustment, places the copy and then starts it
 * through the copy's own SingleParticleEffectManager. From then on the copy runs and removes
 * itself, so no reference to it is kept here.
 */
using System.Collections;
using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Spawns a copy of an effect template when a game raises its particle-effect event, plays it once and
/// lets the copy remove itself when it has finished. The games hold no effect templates themselves.
/// </summary>
public sealed class ParticleEffectManager : Component
{
    /// <summary>
    /// Read when the component is constructed, so the first manager created loads the effects file
    /// unless something else has already read Shared.
    /// </summary>
    public ParticleEffectData _particleEffectData = ParticleEffectData.Shared;
    public Transform? _particleEffectParent;

    /// <summary>
    /// Each Own call pairs a subscription with its removal. The events are static and would
    /// otherwise keep a destroyed component reachable and still spawning. Method groups are used on
    /// both sides because removal works by delegate equality; two separately written lambdas would
    /// not match. A new event needs both halves here.
    /// </summary>
    protected override void Awake()
    {
        Own(() => SortedGlassesTracker.OnGlassSortedSuccessfully += SpawnParticleEffect, () => SortedGlassesTracker.OnGlassSortedSuccessfully -= SpawnParticleEffect);
        Own(() => SingleShape.OnShapeDestroyedPlayParticleEffect += SpawnParticleEffect, () => SingleShape.OnShapeDestroyedPlayParticleEffect -= SpawnParticleEffect);
        Own(() => RicoletWinLossModel.OnGameWonPlayParticleEffect += SpawnParticleEffect, () => RicoletWinLossModel.OnGameWonPlayParticleEffect -= SpawnParticleEffect);
        Own(() => MergaloWinLossModel.OnGameWonPlayParticleEffect += SpawnParticleEffect, () => MergaloWinLossModel.OnGameWonPlayParticleEffect -= SpawnParticleEffect);
        Own(() => CoilrunHeadBall.OnHeadBallCollidedPlayParticleEffect += SpawnParticleEffect, () => CoilrunHeadBall.OnHeadBallCollidedPlayParticleEffect -= SpawnParticleEffect);
        // This event also sends two start sizes, so it needs the four-argument handler and an
        // effect whose recipe has at least one child.
        Own(() => JadeburstSingleSquare.OnSingleSquareMergedPlayParticleEffect += SpawnParticleEffectAndChangeItsSize, () => JadeburstSingleSquare.OnSingleSquareMergedPlayParticleEffect -= SpawnParticleEffectAndChangeItsSize);
        Own(() => JadeburstSquaresLeftManager.OnSquareDisabledPlayParticleEffect += SpawnParticleEffect, () => JadeburstSquaresLeftManager.OnSquareDisabledPlayParticleEffect -= SpawnParticleEffect);
        Own(() => ZorimWinDrawPresenter.OnGameWonPlayParticleEffect += SpawnParticleEffect, () => ZorimWinDrawPresenter.OnGameWonPlayParticleEffect -= SpawnParticleEffect);
        Own(() => VantorScoreManagerPresenter.OnGameWonPlayParticleEffect += SpawnParticleEffect, () => VantorScoreManagerPresenter.OnGameWonPlayParticleEffect -= SpawnParticleEffect);
        // The third argument of this event is a scale, applied to the whole copy.
        Own(() => BrimletWinLossPresenter.OnGameWonPlayParticleEffect += SpawnParticleEffectChangeScale, () => BrimletWinLossPresenter.OnGameWonPlayParticleEffect -= SpawnParticleEffectChangeScale);
        Own(() => TesselonWinLossPresenter.OnGameWonPlayParticleEffect += SpawnParticleEffect, () => TesselonWinLossPresenter.OnGameWonPlayParticleEffect -= SpawnParticleEffect);
        Own(() => JadeburstWinLossModel.OnGameWonPlayParticleEffect += SpawnParticleEffect, () => JadeburstWinLossModel.OnGameWonPlayParticleEffect -= SpawnParticleEffect);
        Own(() => MergaloTutorialManager.OnTutorialFinishedPlayParticleEffect += SpawnParticleEffect, () => MergaloTutorialManager.OnTutorialFinishedPlayParticleEffect -= SpawnParticleEffect);
    }

    /// <summary>
    /// Passes an adjustment that does nothing, so the effect keeps the sizes from its recipe.
    /// </summary>
    public void SpawnParticleEffect(Vector3 position, int particleEffectIndex) =>
        Spawn(position, particleEffectIndex, _ => { });

    /// <summary>
    /// The scale is set, not multiplied, and is the same on both axes: 0.5 gives (0.5, 0.5)
    /// whatever the copy had before.
    /// </summary>
    public void SpawnParticleEffectChangeScale(Vector3 position, int particleEffectIndex, float newScale) =>
        Spawn(position, particleEffectIndex, copy => copy.Transform.LocalScale = new Vector2(newScale, newScale));

    /// <summary>Expects a template whose first child carries a particle system too.</summary>
    public void SpawnParticleEffectAndChangeItsSize(Vector3 position, int particleEffectIndex, float firstStartSize, float secondStartSize) =>
        Spawn(position, particleEffectIndex, copy =>
        {
            // Replaces the start size range that ApplyTo took from the recipe. A copy without a
            // particle system on its root is skipped.
            if (copy.GetComponent<ParticleSystem>() is { } first) first.StartSize = firstStartSize;
            // The pattern tolerates a first child without a particle system, but the child itself
            // must exist because GetChild(0) runs before the check.
            if (copy.Transform.GetChild(0).GameObject.GetComponent<ParticleSystem>() is { } second) second.StartSize = secondStartSize;
        });

    /// <summary>
    /// The index must lie within the template list; a negative or too large one throws before
    /// anything is spawned.
    /// </summary>
    private void Spawn(Vector3 position, int index, Action<GameObject> adjust)
    {
        var copy = _particleEffectData.listOfParticleSystems[index].Instantiate(_particleEffectParent);
        // Adjusting comes before playing so that the first particles already have the new size or
        // scale.
        adjust(copy);
        // Z is dropped, so an event position of (3, 4, -1) places the copy at (3, 4). Draw order
        // comes from the recipe's SortingOrder instead.
        copy.Transform.Position = new Vector2(position.X, position.Y);
        // The copy is passed to its own manager as the object to destroy once the system stops. A
        // template without that component would be neither played nor removed by this call.
        copy.GetComponent<SingleParticleEffectManager>()?.PlayParticleEffect(copy);
    }
}
