/*
 * Describes how one square is built: the delegate given to Template creates the parts and returns
 * the root, with JadeburstSingleSquare holding the button, gem and label.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>The square template: a button holding the gem (the square's image with its facets) and the hidden score label.</summary>
public static class JadeburstSquareTemplate
{
    public static Template Create(JadeburstLevelData levelData) => new("Single Square", parent =>
    {
        var root = UiObject.Create("Single Square", parent);
        // Read when the delegate runs, not when Create is called, so the cell size must be set by
        // then.
        var cell = levelData.canvasGroupCellSize.X;
        var gem = UiKit.Image(root.Transform, "Gem", Color.White);
        UiKit.Stretch(gem.RectTransform());
        JadeburstGemLook.AddFacets(gem, cell);
        var button = root.AddComponent<Button>(b =>
        {
            b.TargetGraphic = gem;
            b.PressedScale = 0.92f;
            b.DisabledColor = Color.White;
        });

        // The font is 60% of the cell but at least 40: a cell of 60 gives 36, raised to 40, and a
        // cell of 90 gives 54.
        var label = UiKit.Label(root.Transform, "Score Text", "", MathF.Max(40f, cell * 0.6f), Palette.Accent);
        UiKit.Stretch(label.RectTransform());
        root.AddComponent<JadeburstSingleSquare>(s =>
        {
            s._levelData = levelData;
            s._squareButton = button;
            s._squareImage = gem;
            s._squareScoreText = label;
            s._squareRectTransform = root.RectTransform();
        });
        return root;
    });
}
