using System.Collections;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// The first-play tutorial on the pre-placed grid: a hand points at the one box to tap, a text panel
/// explains, the lives bar is pointed out at the second step, and the boxes the refills drop in come from
/// a fixed list. The step moves on 0.75 s of game time after each of the first two merge checks. When the
/// refill has placed the list's last number, the tutorial-done key is written, a celebration plays and the
/// end panel offers the real game (the scene reloads as a normal level) or the menu. Leaving earlier
/// writes nothing, so the next entry plays the tutorial again.
/// </summary>
public partial class MergaloTutorialManager : GameManagerBaseClass
{
    public const float StepWait = 0.75f;
    public const int FinishedSound = 30;
    public const int FinishedEffect = 7;
    public static readonly Vector3 FinishedEffectPosition = new(0f, 1f, 0f);

    /// <summary>The hand's wobble in degrees about x, y and z; a flat hand on the screen turns only about z.</summary>
    public static readonly Vector3 HandPunchRotation = new(15f, 15f, 5f);

    /// <summary>Where the hand's fingertip sits from the centre of the box it points at.</summary>
    public static readonly Vector2 HandOffset = new(40f, -20f);

    public ScenesData _scenesData = ScenesData.Shared;
    public MergaloBoxData _mergaloBoxData = null!;
    public MergaloTutorialData _mergaloTutorialData = null!;
    public BoxesGenerator _boxesGenerator = null!;
    public GameObject _tutorialTextObject = null!;
    public Label _tutorialText = null!;
    public RectTransform _tutorialBackgroundImage = null!;
    public Image _tutorialTextBackgroundImage = null!;
    public RectTransform _tutorialHandRectTransform = null!;
    public CanvasGroup _tutorialHandImage = null!;
    public RectTransform _livesBarImageRectTransform = null!;
    public GamePanel _tutorialEndPanel = null!;

    private MergaloTutorialScript? _script;
    private bool _endWired;

    public MergaloTutorialScript Script => _script ??= _mergaloTutorialData.NewScript();

    public IReadOnlyList<int> ListOfIndexesToSpawnInATutorialLevel => _mergaloTutorialData.listOfIndexesToSpawnInATutorialLevel;

    public IReadOnlyList<int> ListOfBoxIndexesToEnable => _mergaloTutorialData.listOfBoxIndexesToEnable;

    public int TutorialBoxesIndexCounter => Script.TutorialBoxesIndexCounter;

    public int TutorialBoxIndexToEnable => Script.TutorialBoxIndexToEnable;

    private bool IsTutorial => _mergaloBoxData.mergaloLevelInformation == MergaloLevelInformation.TutorialLevel;

    protected override void Awake()
    {
        _tutorialTextObject.SetActive(false);
        _tutorialHandRectTransform.GameObject.SetActive(false);
        if (!IsTutorial) return;
        Own(() => BoxesGenerator.OnBoxesSpawnedInATutorialLevel += InitializeTutorialUI, () => BoxesGenerator.OnBoxesSpawnedInATutorialLevel -= InitializeTutorialUI);
        Own(() => MergingBoxesManager.OnMergingStarted += IncrementTutorialBoxIndexToEnableValue, () => MergingBoxesManager.OnMergingStarted -= IncrementTutorialBoxIndexToEnableValue);
    }

    // The scene's start (time running) belongs to the UI manager; this start hook has nothing to do.
    protected override void Start()
    {
    }

    public override void EndGame() => base.EndGame();

    public override void EnterSceneUsingIndex(int sceneIndex)
    {
        KillAllTweens(false);
        base.EnterSceneUsingIndex(sceneIndex);
    }

    public void InitializeTutorialUI()
    {
        _script = _mergaloTutorialData.NewScript();
        _tutorialTextObject.SetActive(true);
        _tutorialHandRectTransform.GameObject.SetActive(true);
        _tutorialText.TweenFade(0f, 0.01f);
        _tutorialHandImage.TweenFade(0f, 0.01f);
        SetTutorialText();
        SetTutorialHandImage(BoxesGenerator.TutorialFirstCell);
        _tutorialHandRectTransform.PunchRotation(HandPunchRotation.Z, 0.6f, 0, 0f).SetLoops(-1).SetEase(Ease.Linear);
    }

    public void SetTutorialText()
    {
        _tutorialText.TweenFade(0f, 0.25f).OnComplete(() =>
        {
            var texts = _mergaloBoxData.listOfTutorialTexts;
            var index = Script.TutorialTextIndexToEnable;
            _tutorialText.Text = index < texts.Count ? texts[index] : "";
            AnimateTutorialText();
            _tutorialText.TweenFade(1f, 1f);
        });
    }

    public void SetTutorialHandImage(int cell)
    {
        _tutorialHandImage.TweenFade(0f, 0.2f).OnComplete(() =>
        {
            var boxes = _boxesGenerator.ListOfBoxesSpawned;
            if (cell < 0 || cell >= boxes.Count) return;
            var scale = ScreenUtil.IsDeviceTablet() ? 0.55f : 0.5f;
            _tutorialHandRectTransform.LocalScale = new Vector2(scale, scale) * 2f;
            _tutorialHandRectTransform.AnchoredPosition = boxes[cell].BoxRectTransform.AnchoredPosition + HandOffset;
            _tutorialHandImage.TweenFade(1f, 1f);
            var toEnable = ListOfBoxIndexesToEnable[Script.TutorialBoxIndexToEnable];
            if (toEnable < boxes.Count) boxes[toEnable].SetInteractable(true);
        });
    }

    /// <summary>At the start of every merge check: 0.75 s of game time later, the next of the three steps.</summary>
    public void IncrementTutorialBoxIndexToEnableValue(bool isGridInteractable) => StartCoroutine(NextStepLater());

    /// <summary>The number of the next box a tutorial refill drops in, or null when the list is used up.</summary>
    public int? NextSpawnNumber()
    {
        if (Script.IsFinished) return null;
        var number = Script.NextSpawnNumber();
        IncrementTutorialBoxesIndexCounter();
        return number;
    }

    /// <summary>After each new box: when the list is used up, the tutorial is done.</summary>
    public void IncrementTutorialBoxesIndexCounter()
    {
        if (!Script.IsFinished) return;
        SaveTutorialLevel();
        StartCoroutine(TutorialDone());
    }

    public void SaveTutorialLevel() =>
        SaveSystem.SaveValue(MergaloStorageKeys.TutorialDoneValue, MergaloStorageKeys.TutorialDone, AppSettings.Current.MergaloCipherKey);

    public void AnimateTutorialCanvas()
    {
        _tutorialEndPanel.Open();
        if (_endWired) return;
        _endWired = true;
        Own(_tutorialEndPanel.Button(PanelKit.NextButton).OnClick, () => EnterSceneUsingIndex(_scenesData.mergaloGameIndex));
        Own(_tutorialEndPanel.Button(PanelKit.MenuButton).OnClick, () => EnterSceneUsingIndex(_scenesData.mainMenuIndex));
    }

    private void AnimateTutorialText()
    {
        Tweens.Rewind(_tutorialBackgroundImage);
        Tweens.Kill(_tutorialBackgroundImage);
        var punch = _mergaloBoxData.textPunchScale;
        _tutorialBackgroundImage.PunchScale(new Vector2(punch.X, punch.Y), 2.5f, 1, 0f).SetLoops(-1).SetEase(Ease.Linear);
    }

    private IEnumerator NextStepLater()
    {
        yield return new WaitForSeconds(StepWait);
        if (!IsTutorial || !Script.AdvanceStep()) yield break;
        SetTutorialText();
        SetTutorialHandImage(Script.CellToTap);
        if (Script.TutorialBoxIndexToEnable == 1)
        {
            Tweens.Rewind(_tutorialBackgroundImage);
            var punch = _mergaloBoxData.textPunchScale;
            _livesBarImageRectTransform.PunchScale(new Vector2(punch.X, punch.Y), 2.5f, 1, 0f).SetLoops(-1).SetEase(Ease.Linear);
        }
        else if (Script.TutorialBoxIndexToEnable == MergaloTutorialScript.LastStep)
        {
            Tweens.Rewind(_livesBarImageRectTransform);
            Tweens.Kill(_livesBarImageRectTransform, complete: true);
        }
    }

    private IEnumerator TutorialDone()
    {
        _tutorialHandImage.TweenFade(0f, 0.5f).SetUpdate(true);
        _tutorialText.TweenFade(0f, 0.5f).SetUpdate(true);
        _tutorialTextBackgroundImage.TweenFade(0f, 0.5f).SetUpdate(true).OnComplete(() =>
        {
            RaiseOnTutorialFinishedPlayParticleEffect(FinishedEffectPosition, FinishedEffect);
            SoundHandler.SoundInstance?.PlayAudioClip(FinishedSound);
        });
        yield return new WaitForSecondsRealtime(1f);
        EndGame();
        AnimateTutorialCanvas();
    }
}
