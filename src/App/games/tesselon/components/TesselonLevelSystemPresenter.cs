using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>The level caption: "TUTORIAL LEVEL" (larger) in the tutorial, otherwise "LEVEL n".</summary>
public sealed class TesselonLevelSystemPresenter : Component
{
    public const float TutorialCaptionInset = 60f;

    public Label _levelText = null!;

    public void SetLevelTextOnUI(int level)
    {
        if (level <= 0)
        {
            _levelText.FontSize = TesselonLevelRules.TutorialCaptionFontSize;
            _levelText.MaxFontSize = TesselonLevelRules.TutorialCaptionFontSize;
            // The tutorial hides the pause and hint buttons, so its longer caption may take the bar's width.
            var rect = _levelText.RectTransform();
            rect.OffsetMin = rect.OffsetMin with { X = TutorialCaptionInset };
            rect.OffsetMax = rect.OffsetMax with { X = -TutorialCaptionInset };
        }
        _levelText.Text = TesselonLevelRules.SetLevelTextOnUI(level);
    }
}
