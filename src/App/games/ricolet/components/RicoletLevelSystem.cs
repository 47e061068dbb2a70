using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>Widens the range of hit counts new shapes get after every rise of the field that followed a scoring volley.</summary>
public sealed class RicoletLevelSystem : Component
{
    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public RicoletScoreSystem _ricoletScoreSystem = null!;

    private RicoletHitRange? _range;

    protected override void Awake() =>
        Own(() => SpawnShapesSystem.OnBallsMovedUpwards += SetTheMinimumAndMaximumAmountToDestory, () => SpawnShapesSystem.OnBallsMovedUpwards -= SetTheMinimumAndMaximumAmountToDestory);

    public void SetTheMinimumAndMaximumAmountToDestory()
    {
        var d = _ricoletLevelData;
        // The last score seen starts at 0 with every scene and is never saved.
        _range ??= new RicoletHitRange(d.minimumInclusiveAmountToDestroyOnShape, d.maximumExclusiveAmountToDestroyOnShape);
        var before = (_range.MinimumInclusive, _range.MaximumExclusive);
        if (!_range.OnBallsMovedUpwards(_ricoletScoreSystem.Score)) return;
        IncrementTheMinimumAndMaximumAmount(_range.MinimumInclusive - before.MinimumInclusive, _range.MaximumExclusive - before.MaximumExclusive);
    }

    public void IncrementTheMinimumAndMaximumAmount(int minimum, int maximum)
    {
        _ricoletLevelData.minimumInclusiveAmountToDestroyOnShape += minimum;
        _ricoletLevelData.maximumExclusiveAmountToDestroyOnShape += maximum;
    }
}
