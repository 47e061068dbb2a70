/*
 * Drives touch input actions through a headless host and checks which callbacks they raise, what
 * values can be read inside them and which phase they end in. A test looks an action up by map and
 * name, subscribes to it, enables its map, then alternates pointer calls with host steps and
 * compares the collected entries. Watch feeds the shared _log, while tests that need other value
 * types or fewer events subscribe with lists of their own. Subscriptions come before the press
 * under test, because a callback raised earlier would go unrecorded.
 */
using System.Numerics;

namespace Quillon.Engine.Tests.Input;

public class InputActionCallbackTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the host, the controls and
    /// the log are created afresh and no entry carries over.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly InputActionAsset _controls = InputActionAsset.FromJson(ControlsDescription.Json);
    private readonly List<string> _log = new();

    private InputAction Action(string map, string action) => _controls.FindActionMap(map, true)!.FindAction(action, true)!;

    /// <summary>Logs each callback with the 2D value read inside it.</summary>
    private InputAction Watch(string map, string action)
    {
        var a = Action(map, action);
        a.Started += c => _log.Add($"started {c.ReadValue<Vector2>()}");
        a.Performed += c => _log.Add($"performed {c.ReadValue<Vector2>()}");
        a.Canceled += c => _log.Add($"canceled {c.ReadValue<Vector2>()}");
        return a;
    }

    [Theory]
    [InlineData("Vantor", "Arrow Touch")]
    [InlineData("Brimlet", "Glass Touch")]
    [InlineData("Tesselon", "Puzzle Touch Position")]
    [InlineData("Coilrun", "Ball Touch Position")]
    public void A_touch_starts_with_its_press_position_follows_the_finger_and_is_cancelled_on_lift(string map, string action)
    {
        var touch = Watch(map, action);
        touch.Map.Enable();
        _host.Step();

        _host.PointerDown(new Vector2(120, 300));
        _host.Step();
        // One step after the press yields both callbacks, in this order and with the same value.
        Assert.Equal(new[] { "started <120, 300>", "performed <120, 300>" }, _log);
        Assert.Equal(InputActionPhase.Performed, touch.Phase);

        _host.PointerMove(new Vector2(150, 280));
        // The finger moves and three steps pass, yet the count below stays at 2: the readable
        // value follows the finger while Performed is raised once per press.
        _host.Step(3);
        Assert.Equal(new Vector2(150, 280), touch.ReadValue<Vector2>());
        Assert.Equal(2, _log.Count);

        _host.PointerUp();
        _host.Step();
        // The value is already back to zero when Canceled runs, so a handler that needs the last
        // touch position has to keep it from an earlier read.
        Assert.Equal(new[] { "started <120, 300>", "performed <120, 300>", "canceled <0, 0>" }, _log);
        Assert.Equal(Vector2.Zero, touch.ReadValue<Vector2>());
        Assert.Equal(InputActionPhase.Waiting, touch.Phase);
    }

    [Fact]
    public void A_disabled_map_raises_nothing_and_reads_the_default()
    {
        var arrow = Watch("Vantor", "Arrow Touch");
        // This map is never enabled, while the other is enabled and then disabled. Both write to
        // _log, so a single emptiness check covers the two cases.
        Watch("Brimlet", "Glass Touch");
        arrow.Map.Enable();
        arrow.Map.Disable();

        _host.Tap(new Vector2(50, 50));
        // The tap covers a finished touch and this press an ongoing one: the finger is still down
        // when the default value is read.
        _host.PointerDown(new Vector2(60, 60));
        _host.Step();

        Assert.Empty(_log);
        Assert.Equal(Vector2.Zero, arrow.ReadValue<Vector2>());
        Assert.Equal(InputActionPhase.Disabled, arrow.Phase);
    }

    [Fact]
    public void Disabling_during_a_touch_cancels_it_and_re_enabling_waits_for_a_new_press()
    {
        var arrow = Watch("Vantor", "Arrow Touch");
        arrow.Map.Enable();
        _host.PointerDown(new Vector2(10, 20));
        _host.Step();

        arrow.Map.Disable();
        // No step runs between Disable and this check, so the cancel has to be raised inside the
        // Disable call itself.
        Assert.Equal("canceled <0, 0>", _log[^1]);
        arrow.Map.Enable();
        // The finger stays down across the re-enabling. Neither these steps nor the lift may add
        // to the three entries of the first touch.
        _host.Step(2);
        _host.PointerUp();
        _host.Step();
        Assert.Equal(3, _log.Count);

        // The whole touch is in the log without a further step, since Tap runs the press and the
        // lift by itself. Skip(3) drops the first touch.
        _host.Tap(new Vector2(30, 40));
        Assert.Equal(new[] { "started <30, 40>", "performed <30, 40>", "canceled <0, 0>" }, _log.Skip(3));
    }

    [Fact]
    public void A_value_action_with_an_initial_check_starts_at_once_on_a_finger_already_down()
    {
        var held = Action("Coilrun", "Ball Touch");
        var button = Watch("Coilrun", "Ball Touch Position");
        var states = new List<TouchState>();
        held.Started += c => states.Add(c.ReadValue<TouchState>());
        // The press is stepped before the map is enabled, so the action can learn of it only by
        // checking the current state when it is enabled.
        _host.PointerDown(new Vector2(5, 6));
        _host.Step();

        held.Map.Enable();
        _host.Step();

        Assert.Equal(new[] { new TouchState(new Vector2(5, 6), Vector2.Zero, true, new Vector2(5, 6)) }, states);
        // This action belongs to the same map and was enabled by the same call, but a finger that
        // was already down does not start it.
        Assert.Empty(_log);
        Assert.Equal(InputActionPhase.Waiting, button.Phase);
    }

    [Fact]
    public void A_value_action_performs_on_each_change_while_held()
    {
        // The trailing space is part of the action's name; "Puzzle Touch Position" is a different
        // action in the same map.
        var touch = Action("Tesselon", "Puzzle Touch ");
        var log = new List<string>();
        touch.Started += c => log.Add($"started {c.ReadValue<TouchState>().Position}");
        touch.Performed += c => log.Add($"performed {c.ReadValue<TouchState>().Position} {c.ReadValue<TouchState>().Delta}");
        touch.Canceled += c => log.Add($"canceled {c.ReadValue<TouchState>().IsPressed}");
        touch.Map.Enable();

        _host.PointerDown(new Vector2(100, 100));
        _host.Step();
        _host.PointerMove(new Vector2(110, 100));
        // The first of these steps reports the move with delta <10, 0>. In the second the delta
        // falls back to <0, 0>, which is a change of value too and so performs once more.
        _host.Step(2);
        _host.PointerUp();
        _host.Step();

        Assert.Equal(new[]
        {
            "started <100, 100>",
            "performed <100, 100> <0, 0>",
            "performed <110, 100> <10, 0>",
            "performed <110, 100> <0, 0>",
            "canceled False",
        }, log);
    }

    [Fact]
    public void The_delta_pass_through_reads_movement_only_while_the_finger_is_down()
    {
        var delta = Action("Coilrun", "Ball Touch Delta");
        var moves = new List<Vector2>();
        delta.Performed += c => moves.Add(c.ReadValue<Vector2>());
        delta.Map.Enable();

        _host.PointerMove(new Vector2(0, 0));
        _host.Step();
        _host.PointerMove(new Vector2(40, 40));
        _host.Step();
        // The pointer moved by 40 on both axes with no finger down, and that must not count as
        // movement.
        Assert.Empty(moves);

        _host.PointerDown(new Vector2(40, 40));
        _host.Step();
        _host.PointerMove(new Vector2(50, 35));
        _host.Step();
        Assert.Equal(new Vector2(10, -5), delta.ReadValue<Vector2>());
        _host.PointerMove(new Vector2(60, 30));
        _host.Step();
        // The second move repeats the delta (10, -5) and still performs. Of these three idle steps
        // the first records the return to zero and the other two add nothing, which makes three
        // entries in all.
        _host.Step(3);
        Assert.Equal(Vector2.Zero, delta.ReadValue<Vector2>());

        Assert.Equal(new[] { new Vector2(10, -5), new Vector2(10, -5), Vector2.Zero }, moves);
        Assert.Equal(InputActionPhase.Waiting, delta.Phase);
    }

    [Fact]
    public void A_callback_that_disables_its_map_cancels_the_touch_and_stops_the_rest_of_the_frame()
    {
        var map = _controls.FindActionMap("Coilrun", true)!;
        var position = Watch("Coilrun", "Ball Touch Position");
        var held = Action("Coilrun", "Ball Touch");
        var heldStarts = 0;
        held.Started += _ => heldStarts++;
        // Subscribed after the logging handler from Watch, so "started" is logged before Disable
        // raises "canceled". Performed is dropped for this press, and so is the start of the other
        // action in the map.
        position.Started += _ => map.Disable();
        map.Enable();

        _host.PointerDown(new Vector2(7, 8));
        _host.Step();

        Assert.Equal(new[] { "started <7, 8>", "canceled <0, 0>" }, _log);
        Assert.Equal(0, heldStarts);
        Assert.False(map.Enabled);
    }

    [Fact]
    public void Reading_a_value_of_the_wrong_type_throws()
    {
        var arrow = Action("Vantor", "Arrow Touch");
        arrow.Map.Enable();
        _host.PointerDown(new Vector2(1, 1));
        _host.Step();

        var e = Assert.Throws<InvalidOperationException>(() => arrow.ReadValue<float>());
        Assert.Contains("Vector2", e.Message);
        // The type check does not depend on a touch: this action's map was never enabled, and
        // reading its TouchState as a Vector2 throws all the same.
        Assert.Throws<InvalidOperationException>(() => Action("Tesselon", "Puzzle Touch ").ReadValue<Vector2>());
    }

    [Fact]
    public void Enabled_maps_raise_in_the_order_they_were_enabled_and_only_once_each()
    {
        Watch("Brimlet", "Glass Touch").Started += _ => _log.Add("glass");
        Watch("Vantor", "Arrow Touch").Started += _ => _log.Add("arrow");
        _controls.FindActionMap("Brimlet")!.Enable();
        _controls.FindActionMap("Vantor")!.Enable();
        // Enabling a map twice must neither move it to the end nor register it again; otherwise
        // the result would be arrow before glass, or glass twice.
        _controls.FindActionMap("Brimlet")!.Enable();

        _host.PointerDown(new Vector2(3, 4));
        _host.Step();

        // The entries written by Watch contain a vector and therefore '<', so the filter leaves
        // just the two bare names.
        Assert.Equal(new[] { "glass", "arrow" }, _log.Where(l => !l.Contains('<')));
    }
}
