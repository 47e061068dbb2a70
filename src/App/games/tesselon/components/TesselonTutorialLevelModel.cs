using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>
/// The tutorial's steps: one shard at a time may be dragged, its ghost shows without an ad and the hand
/// moves between it and its target; the next shard becomes movable when the current one reaches its own
/// place. Winning switches the mode to the first real mode. Outside the tutorial it stays idle.
/// </summary>
public sealed class TesselonTutorialLevelModel : Component
{
    public TesselonLevelData _tesselonLevelData = TesselonLevelData.Shared;
    public HexagonDividerManager _hexagonDividerManager = null!;
    public TesselonTutorialLevelPresenter _tesselonTutorialLevelPresenter = null!;
    public TesselonHintModel _tesselonHintModel = null!;

    private readonly TesselonTutorialRules _rules = new();

    public int TutorialShardsCounter => _rules.TutorialShardsCounter;

    protected override void Awake()
    {
        Own(() => HexagonDividerManager.OnTutorialEnabled += TutorialLevelEnabled, () => HexagonDividerManager.OnTutorialEnabled -= TutorialLevelEnabled);
        Own(() => ShardStorageManager.OnShardSnappedOnItPlaceOnTheHexagonGrid += CallSetTutorialValuesMethod, () => ShardStorageManager.OnShardSnappedOnItPlaceOnTheHexagonGrid -= CallSetTutorialValuesMethod);
        Own(() => TesselonWinLossModel.OnGameWonDetectedForTutorialLevel += SwitchFromTutorialToShard3To6Mode, () => TesselonWinLossModel.OnGameWonDetectedForTutorialLevel -= SwitchFromTutorialToShard3To6Mode);
    }

    public void TutorialLevelEnabled()
    {
        _tesselonTutorialLevelPresenter.RemoveButtonsFromUI();
        _tesselonTutorialLevelPresenter.EnableTutorialHandOnUI();
        _tesselonTutorialLevelPresenter.ChangeLevelWonTextAndSize(TesselonTutorialRules.LevelWonText, TesselonTutorialRules.LevelWonFontSize);
        _tesselonTutorialLevelPresenter.ChangeNextLevelText(TesselonTutorialRules.NextLevelText);
        Show(_rules.TutorialLevelEnabled(_hexagonDividerManager.Puzzle!, _tesselonHintModel.Rules!));
    }

    public void CallSetTutorialValuesMethod() =>
        Show(_rules.CallSetTutorialValuesMethod(_tesselonLevelData.shardMode, _hexagonDividerManager.Puzzle!, _tesselonHintModel.Rules!));

    public void SwitchFromTutorialToShard3To6Mode() => TesselonTutorialRules.SwitchFromTutorialToShard3To6Mode(_tesselonLevelData);

    private void Show(TutorialStep? step)
    {
        if (step is not { } s) return;
        // The rules showed the step's ghost; the scene's ghost follows.
        _tesselonHintModel.ShowHintedGhosts();
        foreach (var shard in _hexagonDividerManager.ListOfShards) shard.SyncTags();
        if (s.First) _tesselonTutorialLevelPresenter.SetFirstTutorialHandValuesAndStartAnimating(s.Start, s.End, s.PingPongLength);
        else _tesselonTutorialLevelPresenter.SetCurrentTutorialHandValuesAndStartAnimating(s.Start, s.End, s.PingPongLength);
    }
}
