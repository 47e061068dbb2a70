using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>
/// On the disc: an arrow in flight that touches it sticks. Inside the contact it plays sound 9, reports
/// the hit, becomes a child of the disc (keeping its world pose) and is made a stuck arrow (retagged,
/// static, its shaft solid), so it turns with the disc from then on. When the queue was already empty, the level is won.
/// </summary>
public sealed class CircleCollisionDetectionManager : Component
{
    public const int ArrowSticksSound = 9;

    public ArrowData _arrowData = null!;
    public ArrowLevelData _arrowLevelData = null!;

    private int _currentAmountOfArrows;

    /// <summary>Raised for every arrow that sticks, with the level's arrows and those left to throw.</summary>
    public static event Action<int, int>? OnArrowCollidedWithCircle;

    /// <summary>(false, true, false): the last arrow stuck and the level is won.</summary>
    public static event Action<bool, bool, bool>? OnArrowAmountReachedZero;

    protected override void Awake() =>
        Own(() => ArrowsManagerModel.OnArrowAmountUpdated += UpdateAmount, () => ArrowsManagerModel.OnArrowAmountUpdated -= UpdateAmount);

    public void UpdateAmount(int amount) => _currentAmountOfArrows = amount;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var arrow = collision.Rigidbody?.GameObject ?? collision.GameObject;
        if (arrow.Tag != _arrowData.arrowTagged) return;
        SoundHandler.SoundInstance?.PlayAudioClip(ArrowSticksSound);
        OnArrowCollidedWithCircle?.Invoke(_arrowLevelData.totalAmountOfArrows, _currentAmountOfArrows);

        arrow.Transform.SetParent(Transform, true);
        arrow.GetComponent<ArrowCollisionDetectionManager>()?.MakeStuck();

        if (_currentAmountOfArrows == 0) OnArrowAmountReachedZero?.Invoke(false, true, false);
    }
}
