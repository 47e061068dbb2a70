/*
 * Checks the tutorial's plain rules and the colour palette without loading a scene: data objects
 * are built with new and handed to BrimletTutorialRules or asked directly. No state is shared
 * between the tests.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon.App.Tests.Brimlet;

public class BrimletTutorialRulesTests
{
    /// <summary>
    /// The two numbers in TutorialStart are glass indices: 1 is held back and 0 is pointed at. Null
    /// there means no such glass, while a null result means no tutorial.
    /// </summary>
    [Fact]
    public void Level_1_holds_back_the_second_glass_and_points_at_the_first_level_2_only_hints()
    {
        var data = new BrimletTutorialData();
        Assert.Equal(new TutorialStart(data.level1FirstMessage, 1, 0), BrimletTutorialRules.CheckIfTutorialNeeded(1, data));
        Assert.Equal(new TutorialStart(data.level2FirstMessage, null, null), BrimletTutorialRules.CheckIfTutorialNeeded(2, data));
        Assert.Null(BrimletTutorialRules.CheckIfTutorialNeeded(3, data));
        Assert.Equal([true, false, false], new[] { 1, 2, 3 }.Select(BrimletTutorialRules.SwitchesTagsOnTouch));
    }

    /// <summary>
    /// The hand rises for 1/3 s and falls for 1/3 s. The last case is five whole periods (10/3 s)
    /// plus 1/6 s, so it reads 0.5 again.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f / 6f, 0.5f)]
    [InlineData(1f / 3f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f / 3f, 0f)]
    [InlineData(10f / 3f + 1f / 6f, 0.5f)]
    public void The_hand_bobs_up_and_down_every_two_thirds_of_a_second(float seconds, float fraction) =>
        Assert.Equal(fraction, BrimletTutorialRules.HandBobFraction(seconds), 4);

    /// <summary>
    /// Only x and z come from the glass; its y of 0.25 is replaced by 1 and 1 + 0.25.
    /// </summary>
    [Fact]
    public void The_hand_bobs_over_the_glass_between_the_tutorial_heights()
    {
        var data = new BrimletTutorialData { handStartingYPosition = 1f, valueToAddOnYValue = 0.25f };
        var (low, high) = BrimletTutorialRules.HandPoints(new Vector3(-0.3f, 0.25f, 2f), data);
        Assert.Equal((new Vector3(-0.3f, 1f, 2f), new Vector3(-0.3f, 1.25f, 2f)), (low, high));
    }

    [Fact]
    public void The_palette_holds_ten_distinct_colours_none_of_them_an_empty_marker()
    {
        var palette = new BrimletColorsData();
        Assert.True(palette.colors.Length >= 10);
        Assert.Equal(palette.colors.Length, palette.colors.Distinct().Count());
        // ColorOf gives White for Unfilled and Clear for Drained, so a layer in either colour
        // would look like an empty slot.
        Assert.DoesNotContain(Color.White, palette.colors);
        Assert.DoesNotContain(Color.Clear, palette.colors);
        Assert.Equal([Color.White, Color.Clear, palette.colors[3]], new[] { Glass.Unfilled, Glass.Drained, 3 }.Select(palette.ColorOf));
    }
}
