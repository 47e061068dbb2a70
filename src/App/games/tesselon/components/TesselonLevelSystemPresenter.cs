using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>The level caption: "TUTORIAL LEVEL" (larger) in the tutorial, otherwise "LEVEL n".</summary>
public sealed class TesselonLevelSystemPresenter : Component
{
    public Label _levelText = null!;

    public void SetLevelTextOnUI(int level)
    {
        if (level <= 0) _levelText.FontSize = TesselonLevelRules.TutorialCaptionFontSize;
        _levelText.Text = TesselonLevelRules.SetLevelTextOnUI(level);
    }
}
