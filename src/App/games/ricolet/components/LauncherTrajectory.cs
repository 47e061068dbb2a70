using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>The aiming line: a row of dots along the launcher's aim, one world unit out and 0.8 apart, shown while the finger is down.</summary>
public sealed class LauncherTrajectory : Component
{
    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;

    /// <summary>The dots' parent; it turns with the launcher.</summary>
    public GameObject _dotsParent = null!;
    public Template _dotTemplate = null!;

    private int _dotsNumber;
    private float _dotsSpacing;
    private Transform[] _arrayOfDots = [];

    public IReadOnlyList<Transform> Dots => _arrayOfDots;

    protected override void Awake()
    {
        Own(() => RicoletTouchController.OnTouchStarted += ShowTrajectoryLine, () => RicoletTouchController.OnTouchStarted -= ShowTrajectoryLine);
        Own(() => RicoletTouchController.OnTouchCanceled += HideTrajectoryLine, () => RicoletTouchController.OnTouchCanceled -= HideTrajectoryLine);
    }

    protected override void Start()
    {
        _dotsNumber = _ricoletLevelData.dotsNumber;
        _dotsSpacing = RicoletAim.DotsSpacing;
        _dotsParent.SetActive(false);
        // The dots' parent turns with the launcher's head, which the scene's scaling shrinks with the
        // launcher: undoing that scale keeps the spacing and the dots' size in world units.
        if (_dotsParent.Transform.Parent is { } head)
        {
            var s = head.LossyScale;
            _dotsParent.Transform.LocalScale = new System.Numerics.Vector2(1f / s.X, 1f / s.Y);
        }
        PrepareDots();
        UpdateDots();
    }

    public void ShowTrajectoryLine() => _dotsParent.SetActive(true);

    public void HideTrajectoryLine() => _dotsParent.SetActive(false);

    public void PrepareDots()
    {
        _arrayOfDots = new Transform[_dotsNumber];
        for (var i = 0; i < _dotsNumber; i++)
        {
            var dot = _dotTemplate.Instantiate(_dotsParent.Transform);
            dot.Transform.LocalScale = _ricoletLevelData.constBigBallScale;
            dot.Name = RicoletAim.DotName(i);
            _arrayOfDots[i] = dot.Transform;
        }
    }

    public void UpdateDots()
    {
        for (var i = 0; i < _arrayOfDots.Length; i++)
            _arrayOfDots[i].LocalPosition = new System.Numerics.Vector2(0f, RicoletAim.FirstDotDistance + _dotsSpacing * i);
    }
}
