using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>The level number, read from the stored values at every scene load; a won level and a revive store the next, a game over or a restart level 1 with the revive on offer again.</summary>
public sealed class JadeburstLevelSystemModel : Component
{
    public JadeburstLevelSystemPresenter _presenter = null!;

    private JadeburstLevel _level = null!;

    public int Level => _level.Level;

    protected override void Awake()
    {
        _level = new JadeburstLevel(new JadeburstProgressStore());
        Own(() => JadeburstWinLossModel.OnGameWonSaveData += IncrementLevel, () => JadeburstWinLossModel.OnGameWonSaveData -= IncrementLevel);
        Own(() => JadeburstWinLossPresenter.OnWatchAdFinished += IncrementLevel, () => JadeburstWinLossPresenter.OnWatchAdFinished -= IncrementLevel);
        Own(() => JadeburstWinLossModel.OnGameOverResetData += ResetLevelValue, () => JadeburstWinLossModel.OnGameOverResetData -= ResetLevelValue);
        Own(() => JadeburstPauseManager.OnGameRestarted += ResetLevelValue, () => JadeburstPauseManager.OnGameRestarted -= ResetLevelValue);
        _presenter.UpdateLevelTextOnUI(_level.Level);
    }

    public void IncrementLevel() => _level.Increment();

    public void ResetLevelValue() => _level.Reset();
}
