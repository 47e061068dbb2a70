using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// The lives: a tap costs one, a merge gives one back up to 5, each gain is saved at once. The extra-life
/// button shows while lives are below 4 at the scene's start or a cycle's end, hides once a gain reaches
/// 4, and takes no clicks during a merge cycle. Its rewarded ad gives a life only when this button asked
/// for it (the pending flag), whichever ad of the app reports a reward. A cycle that ends with no life left
/// raises <see cref="OnCurrentLivesReachedZero"/>.
/// </summary>
public sealed class MergaloLivesModel : Component
{
    public MergaloBoxData _mergaloBoxData = null!;
    public MergaloLevelData _mergaloLevelData = null!;
    public MergaloLivesPresenter _mergaloLivesPresenter = null!;
    public MergaloSaveSystem _mergaloSaveSystem = null!;
    public Button _extraLivesButton = null!;

    private MergaloLives _lives = new(MergaloLives.Max);

    /// <summary>A merge cycle ended with no life left.</summary>
    public static event Action? OnCurrentLivesReachedZero;

    public int Lives => _lives.Lives;

    public int PreviousLivesValues => _lives.PreviousLives;

    /// <summary>An extra-life ad was asked for and its reward has not come.</summary>
    public bool IsExtraLivesButtonClicked => _lives.IsExtraLifePending;

    protected override void Awake()
    {
        Own(_extraLivesButton.OnClick, OnExtraLivesButtonClicked);
        Own(() => MergingBoxesManager.OnBoxClicked += DecrementLives, () => MergingBoxesManager.OnBoxClicked -= DecrementLives);
        Own(() => MergingBoxesManager.OnBoxesMerged += IncrementLives, () => MergingBoxesManager.OnBoxesMerged -= IncrementLives);
        Own(() => MergingBoxesManager.OnNoMergeAnymore += UpdateExtraLivesButton, () => MergingBoxesManager.OnNoMergeAnymore -= UpdateExtraLivesButton);
        Own(() => MergingBoxesManager.OnMergingStarted += EnableDisableExtraLivesButton, () => MergingBoxesManager.OnMergingStarted -= EnableDisableExtraLivesButton);
        Own(() => MergaloWinLossPresenter.OnRewardedAdButtonClicked += RefillLivesBar, () => MergaloWinLossPresenter.OnRewardedAdButtonClicked -= RefillLivesBar);
        Own(() => AdsManager.OnRewardedAdReceived += OnRewardedAdReceivedGiveReward, () => AdsManager.OnRewardedAdReceived -= OnRewardedAdReceivedGiveReward);
    }

    protected override void Start()
    {
        _lives = new MergaloLives(Math.Clamp(_mergaloLevelData.lives, 0, MergaloLives.Max));
        _mergaloLivesPresenter.UpdateLivesBarOnGameLoaded(Lives);
        _mergaloLivesPresenter.UpdateHeartImageOnLivesBar(Lives);
        _mergaloLivesPresenter.EnableAndAnimateTheExtraLivesButton(_lives.ShowsExtraLifeButton);
    }

    public void DecrementLives()
    {
        if (!_lives.TakeTap()) return;
        ShowLives();
        _mergaloLevelData.lives = Lives;
    }

    public void IncrementLives() => GivePlayerExtraLife();

    public void GivePlayerExtraLife()
    {
        if (_lives.GiveExtraLife()) AfterGain();
    }

    public void OnExtraLivesButtonClicked()
    {
        _lives.RequestExtraLife();
        AdsManager.Instance?.ShowRewardedAd();
    }

    public void OnRewardedAdReceivedGiveReward()
    {
        if (!_lives.IsExtraLifePending) return;
        var before = Lives;
        _lives.ReceiveReward();
        if (Lives != before) AfterGain();
    }

    public void UpdateExtraLivesButton()
    {
        if (Lives == 0)
        {
            OnCurrentLivesReachedZero?.Invoke();
            return;
        }
        if (!_lives.ShowsExtraLifeButton) return;
        _extraLivesButton.Interactable = true;
        _mergaloLivesPresenter.EnableAndAnimateTheExtraLivesButton(true);
    }

    public void EnableDisableExtraLivesButton(bool isGridInteractable)
    {
        if (_extraLivesButton.GameObject.ActiveInHierarchy && _extraLivesButton.Enabled) _extraLivesButton.Interactable = isGridInteractable;
    }

    /// <summary>The revive: all lives back, the button hidden, the run saved.</summary>
    public void RefillLivesBar()
    {
        _lives.Refill();
        _mergaloLevelData.lives = Lives;
        Logger.Log("Resetting extra lives button.");
        ShowLives();
        _mergaloLivesPresenter.EnableAndAnimateTheExtraLivesButton(false);
        _mergaloSaveSystem.SaveData();
    }

    /// <summary>A life gained: shown, saved at once, and the button hidden once lives reach 4.</summary>
    private void AfterGain()
    {
        ShowLives();
        _mergaloLevelData.lives = Lives;
        _mergaloSaveSystem.SaveData();
        if (_lives.ShowsExtraLifeButton) return;
        _extraLivesButton.Interactable = false;
        _mergaloLivesPresenter.EnableAndAnimateTheExtraLivesButton(false);
    }

    private void ShowLives()
    {
        _mergaloLivesPresenter.UpdateLivesBar(Lives);
        _mergaloLivesPresenter.UpdateHeartImageOnLivesBar(Lives);
    }
}
