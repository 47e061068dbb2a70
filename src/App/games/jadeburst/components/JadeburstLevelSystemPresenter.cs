using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>The level label; at the scene's start, after 0.05 s of game time, the level image gets a punch on unscaled time.</summary>
public sealed class JadeburstLevelSystemPresenter : Component
{
    public JadeburstLevelData _levelData = null!;
    public RectTransform _levelImage = null!;
    public Label _levelText = null!;

    public void UpdateLevelTextOnUI(int level) => _levelText.Text = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", level);

    protected override void Start() => StartCoroutine(Punch());

    private IEnumerator Punch()
    {
        yield return new WaitForSeconds(0.05f);
        var punch = _levelData.levelTextPunchScale;
        _levelImage.PunchScale(new Vector2(punch.X, punch.Y), 0.5f, 8, 0f).SetUpdate(true);
    }
}
