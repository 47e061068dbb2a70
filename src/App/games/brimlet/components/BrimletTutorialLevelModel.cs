using System.Collections;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon;

/// <summary>
/// The first two levels' teaching. Level 1: the hint and the bobbing hand on glass 0 while glass 1 may
/// not be touched; the first touch fades the hints out and locks the touched glass, 0.35 s later the
/// second hint fades in with the hand on glass 1, and 0.35 s after that glass 1 may be touched. Level 2
/// shows one hint. Other levels: nothing.
/// </summary>
public sealed class BrimletTutorialLevelModel : Component
{
    public BrimletLevelData _brimletLevelData = BrimletAssets.Shared.Level;
    public BrimletTutorialData _brimletTutorialData = BrimletAssets.Shared.Tutorial;
    public BrimletTutorialLevelPresenter _brimletTutorialLevelPresenter = null!;
    public GlassesGeneratorManager _glassesGeneratorManager = null!;

    private bool _switched;

    protected override void Awake()
    {
        Own(() => GlassesGeneratorManager.OnGlassesGeneratedSuccessfully += CheckIfTutorialNeeded, () => GlassesGeneratorManager.OnGlassesGeneratedSuccessfully -= CheckIfTutorialNeeded);
        Own(() => BrimletTouchController.OnGlassTouched += SwitchTagsBetweenGlasses, () => BrimletTouchController.OnGlassTouched -= SwitchTagsBetweenGlasses);
    }

    public void CheckIfTutorialNeeded()
    {
        if (BrimletTutorialRules.CheckIfTutorialNeeded(_brimletLevelData.currentLevel, _brimletTutorialData) is not { } start) return;
        var glasses = _glassesGeneratorManager.ListOfNonEmptyGlasses;
        if (start.LockedGlass is { } locked) TagChangerUtil.ChangeObjectTag(glasses[locked].Transform, BrimletTags.GlassUntagged);
        _brimletTutorialLevelPresenter.ChangeTutorialText(start.HintText);
        if (start.HandGlass is { } hand)
            _brimletTutorialLevelPresenter.ShowLevelHandImage(glasses[hand].Transform, _brimletTutorialData.handStartingYPosition, _brimletTutorialData.valueToAddOnYValue);
        _brimletTutorialLevelPresenter.ShowLevelTutorialImage();
    }

    public void SwitchTagsBetweenGlasses(Transform touched)
    {
        if (!BrimletTutorialRules.SwitchesTagsOnTouch(_brimletLevelData.currentLevel) || _switched) return;
        _switched = true;
        StartCoroutine(SwitchTagsBetweenGlassesRoutine(touched));
    }

    /// <summary>Fades the hand, the hint's background and its text in or out, on real time.</summary>
    public void FadeInOrOut(bool isFadeInTime, float duration)
    {
        var alpha = isFadeInTime ? 1f : 0f;
        _brimletTutorialLevelPresenter.FadeHandTransform(alpha, duration);
        _brimletTutorialLevelPresenter.FadeImage(alpha, duration);
        _brimletTutorialLevelPresenter.FadeText(alpha, duration);
    }

    private IEnumerator SwitchTagsBetweenGlassesRoutine(Transform touched)
    {
        const float duration = BrimletTutorialRules.SwitchStepSeconds;
        var second = _glassesGeneratorManager.ListOfNonEmptyGlasses[BrimletTutorialRules.SecondGlass].Transform;
        FadeInOrOut(false, duration);
        TagChangerUtil.ChangeObjectTag(touched, BrimletTags.GlassUntagged);
        _brimletTutorialLevelPresenter.StartOrStopAnimatingHand(false);
        yield return new WaitForSeconds(duration);
        _brimletTutorialLevelPresenter.ChangeTutorialText(_brimletTutorialData.level1SecondMessage);
        _brimletTutorialLevelPresenter.ShowLevelHandImage(second, _brimletTutorialData.handStartingYPosition, _brimletTutorialData.valueToAddOnYValue);
        FadeInOrOut(true, duration);
        yield return new WaitForSeconds(duration);
        TagChangerUtil.ChangeObjectTag(second, BrimletTags.GlassTagged);
    }
}
