/*
 * Checks that the smoke run's plan covers the gaps between registered scenes, giving null as their
 * name, and that an empty table gives an empty plan.
 */
using Quillon.Desktop;

namespace Quillon.Engine.Tests.Desktop;

public class SmokePlanTests
{
    [Fact]
    public void The_smoke_run_visits_every_index_up_to_the_last_scene_and_marks_the_ones_without_a_scene()
    {
        var table = new SceneTable();
        table.Register(0, "Menu", _ => { });
        table.Register(2, "Game", _ => { });
        table.Register(5, "Other", _ => { });

        Assert.Equal([(0, "Menu"), (1, null), (2, "Game"), (3, null), (4, null), (5, "Other")], SmokeRun.Plan(table));
        Assert.Empty(SmokeRun.Plan(new SceneTable()));
    }
}
