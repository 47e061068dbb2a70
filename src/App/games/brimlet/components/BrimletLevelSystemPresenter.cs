/*
 * Writes the level number it is given into the label, so 7 shows as "LEVEL 7"; without a label it
 * does nothing.
 */
using Quillon.Engine;

namespace Quillon;

/// <summary>The level label of the game scene.</summary>
public sealed class BrimletLevelSystemPresenter : Component
{
    public const string LevelFormat = "LEVEL {0}";

    public Label? _levelText;

    public void UpdateLevelValueOnUI(int levelValueToDisplay)
    {
        if (_levelText is not null) _levelText.Text = string.Format(LevelFormat, levelValueToDisplay);
    }
}
