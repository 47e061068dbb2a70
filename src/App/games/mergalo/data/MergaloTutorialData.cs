namespace Quillon.Games.Mergalo;

/// <summary>
/// The tutorial's scripted play, which works only because its parts agree: the pre-placed grid, the cells
/// the hand leads to at its three steps, and the numbers the refills drop in. Each of the three taps makes
/// exactly one merge of two boxes into the tapped one, with no cascade, and each next cell to tap is one
/// that the fall before it leaves in place; the last refill uses up the numbers and ends the tutorial.
/// </summary>
public sealed class MergaloTutorialData
{
    /// <summary>The 25 pre-placed boxes in the grid's text form; only cell 5 takes the first tap.</summary>
    public string grid = "2 3 1 5 1/1 1 2 1 3/2 4 3 4 5/3 1 5 2 4/5 3 4 1 5";

    /// <summary>The cell the hand leads to at steps 0, 1 and 2.</summary>
    public List<int> listOfBoxIndexesToEnable = [5, 12, 19];

    /// <summary>The numbers of the boxes the refills drop in, in order.</summary>
    public List<int> listOfIndexesToSpawnInATutorialLevel = [4, 2, 5, 3, 2, 4];

    public MergaloTutorialScript NewScript() => new(listOfIndexesToSpawnInATutorialLevel, listOfBoxIndexesToEnable);
}
