/*
 * Checks that the embedded input description yields the expected maps and actions, and that its
 * JSON text keeps its exact layout.
 */
using Quillon.Engine;

namespace Quillon.App.Tests.Core;

public class ControlsTests
{
    [Fact]
    public void The_embedded_description_builds_every_map_and_action_by_name()
    {
        using var host = new HeadlessHost();
        var controls = new Controls();

        Assert.Equal(new[] { "Vantor", "Brimlet", "Tesselon", "Coilrun" }, controls.Asset.Maps.Select(m => m.Name));
        // The trailing space is part of the action's name. Looking it up without the space finds
        // nothing, as the last assertion shows, so trimming the name would break the lookup.
        Assert.Equal("Puzzle Touch ", controls.TesselonActions.PuzzleTouch.Name);
        Assert.Equal(InputActionType.PassThrough, controls.CoilrunActions.BallTouchDelta.Type);
        Assert.Null(controls.Tesselon.FindAction("Puzzle Touch", throwIfNotFound: false));
    }

    [Fact]
    public void The_description_text_is_indented_with_four_spaces_and_line_feeds()
    {
        var lines = ControlsDescription.Json.Split('\n');
        Assert.Equal("{", lines[0]);
        Assert.Equal("    \"name\": \"Controls\",", lines[1]);
        Assert.DoesNotContain('\r', ControlsDescription.Json);
        // The text ends at the closing brace, with no line feed after it.
        Assert.EndsWith("\"controlSchemes\": []\n}", ControlsDescription.Json);
    }
}
