/*
 * Builds the menu in two spaces: text and buttons sit on a canvas, while the glasses are world
 * objects seen through the camera. Build makes the shared parts and the UI, has ShowGlasses place
 * the glasses, then gives BrimletCameraFit the glasses' box and the UI items that bound their
 * space. BrimletUIManager receives the level label and both buttons.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon;

/// <summary>
/// The water-sorting menu: the shared scene parts (camera, banner strip, rewarded toast), the title over
/// three glasses of water, the stored level, Play and Back.
/// </summary>
public static class BrimletMenuScene
{
    public const string Name = "Brimlet Menu Scene";

    public static void Build(Scene scene)
    {
        var assets = BrimletAssets.Shared;
        var basics = GameSceneBasics.Add(new GameSceneSetup { Accent = BrimletGameScene.Accent, CameraSize = BrimletGameScene.CameraSize });
        basics.Camera.Transform.Position = new Vector2(0f, BrimletGameScene.CameraY);

        var canvas = UiKit.Canvas("Menu Canvas", GameSceneBasics.GameCanvasOrder);
        var room = UiObject.Create("Room Above Banner", canvas.Transform).RectTransform();
        UiKit.Stretch(room);
        basics.PanelRoom._areas.Add(room);
        var r = (Transform)room;

        var back = UiKit.Button(r, "Back Button", "Back", Palette.Surface, 50f);
        UiKit.Place(back.RectTransform(), new Vector2(0f, 1f), new Vector2(160f, -150f), new Vector2(220f, 120f));
        var title = UiKit.Label(r, "Title", "Brimlet", 150f, Palette.Text);
        UiKit.Place(title.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -340f), new Vector2(1000f, 200f));
        var subtitle = UiKit.Label(r, "Subtitle", "Water Sort", 60f, BrimletGameScene.Accent);
        UiKit.Place(subtitle.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -475f), new Vector2(1000f, 90f));

        var level = UiKit.Label(r, "Level Text", "Level 1", 72f, Palette.Text);
        UiKit.Place(level.RectTransform(), new Vector2(0.5f, 0f), new Vector2(0f, 560f), new Vector2(800f, 110f));
        var play = UiKit.Button(r, "Play Brimlet Button", "Play", BrimletGameScene.Accent, 70f, Palette.BackgroundDeep);
        UiKit.Place(play.RectTransform(), new Vector2(0.5f, 0f), new Vector2(0f, 380f), new Vector2(640f, 160f));

        ShowGlasses(assets.Colors);
        new GameObject("Camera Fit").AddComponent<BrimletCameraFit>(f =>
        {
            f._camera = basics.Camera;
            f._glassesBox = () => GlassesBox;
            // The subtitle is the lowest item of the top block and the level text the highest of
            // the bottom one (560 against 380 for Play), so these two bound the glasses' gap; an
            // item added between them must take its place here.
            f._above = [subtitle.RectTransform()];
            f._below = level.RectTransform();
            f._room = room;
        });

        new GameObject("Brimlet UI").AddComponent<BrimletUIManager>(u =>
        {
            u._levelText = level;
            u._playBrimletButton = play;
            u._backButton = back;
        });
    }

    /// <summary>
    /// Distance between centres. A scaled glass is 0.344 * 1.3, about 0.447 wide, which leaves
    /// about 0.15 between neighbouring walls.
    /// </summary>
    private const float GlassSpacing = 0.6f;
    private const float GlassY = 0.55f;
    private const float GlassScale = 1.3f;

    /// <summary>The three glasses' box with a little room round it.</summary>
    private static readonly (Vector2 Min, Vector2 Max) GlassesBox = (
        new Vector2(-GlassSpacing - GlassScale * GlassShape.OuterWidth, GlassY - GlassScale * GlassShape.OuterHeight / 2f - 0.15f),
        new Vector2(GlassSpacing + GlassScale * GlassShape.OuterWidth, GlassY + GlassScale * GlassShape.OuterHeight / 2f + 0.15f));

    /// <summary>Three still glasses: two sorted, one mixed.</summary>
    private static void ShowGlasses(BrimletColorsData colors)
    {
        // One row per glass, bottom layer first, as indexes into the colour list; each row needs
        // an entry for each of the four layers, and the list at least four colours.
        int[][] layers = [[0, 0, 0, 0], [1, 2, 1, 3], [2, 2, 2, 2]];
        for (var g = 0; g < layers.Length; g++)
        {
            var go = new GameObject("Menu Glass");
            // Subtracting 1 centres exactly three glasses, at x -0.6, 0 and 0.6; a fourth would
            // stand at 1.2, outside GlassesBox.
            go.Transform.Position = new Vector2((g - 1) * GlassSpacing, GlassY);
            go.Transform.LocalScale = new Vector2(GlassScale, GlassScale);
            go.AddComponent<GlassBodyRenderer>();
            var water = go.AddComponent<GlassWaterRenderer>(w => w.SortingOrder = BrimletGlassTemplate.WaterOrder);
            // Four layers of a fifth each make 0.8, so all show in full; 0.7 would halve the top
            // one.
            water.Material.SetFloat(GlassMaterial.FillAmount, 0.8f);
            for (var k = 0; k < GlassMaterial.Layers; k++) water.Material.SetColor(GlassMaterial.WaterColor(k + 1), colors.colors[layers[g][k]]);
        }
    }
}
