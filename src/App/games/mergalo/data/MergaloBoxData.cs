using System.Numerics;
using Quillon.Engine;

namespace Quillon.Games.Mergalo;

/// <summary>
/// The box game's tuning asset, one for the game; every component holds it. The level type is written by
/// the level checker when the scene is created and read by everything else.
/// </summary>
public sealed class MergaloBoxData
{
    /// <summary>Colour k is shown by colour number k + 1; colour numbers cycle through the list.</summary>
    public List<Color> listOfBoxColors =
    [
        // Deep enough that the white numbers stay readable on every one of them.
        Color.FromHex("#3D7BFF"), Color.FromHex("#12A070"), Color.FromHex("#8C5CF5"),
        Color.FromHex("#F26B1D"), Color.FromHex("#E23D6A"),
    ];

    /// <summary>The lives bar at 5 lives, at 3 or 4, and at 2 or fewer.</summary>
    public List<Color> listOfLivesColors = [Color.FromHex("#3DDC97"), Color.FromHex("#FFC93C"), Color.FromHex("#FF5A79")];

    /// <summary>The tutorial's text at each of its three steps.</summary>
    public List<string> listOfTutorialTexts =
    [
        "Tap this box: its number goes up by one, and three or more equal boxes merge into it.",
        "Every tap costs a life and every merge gives one back. Keep an eye on your lives!",
        "A merge scores the number times the boxes merged. One more!",
    ];

    public int minBoxNumber = 1;

    /// <summary>Exclusive upper bound of dealt and dropped numbers.</summary>
    public int maxBoxNumber = 6;

    public int currentDefaultScore;
    public int defaultLives = MergaloLives.Max;

    /// <summary>Where the floating points text starts on the target box.</summary>
    public Vector2 defaultPosition = new(15, 10);

    public Vector3 buttonPunchScale = new(0.2f, 0.2f, 0.2f);
    public Vector3 textPunchScale = new(0.1f, 0.1f, 0.1f);
    public Vector3 tutorialImagePunchScale = new(0.075f, 0.075f, 0.075f);

    public MergaloLevelInformation mergaloLevelInformation;

    public int ColorCount => listOfBoxColors.Count;
}
