using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>The level label of the top bar: "LEVEL {0}".</summary>
public sealed class VantorLevelSystemPresenter : Component
{
    public Label _levelText = null!;

    protected override void Awake() =>
        Own(() => VantorLevelSystemModel.OnLevelFetched += ShowLevel, () => VantorLevelSystemModel.OnLevelFetched -= ShowLevel);

    public void ShowLevel(int level) => _levelText.Text = VantorTexts.GameLevel(level);
}
