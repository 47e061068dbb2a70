/*
 * Checks which object receives the pointer and which events it then gets: stacking, canvas groups,
 * hidden targets, masks, clicks, drags and scene changes. Tests build overlapping boxes through a
 * fixture from NewUi, send input in canvas units with Tap and Drag or in screen pixels through the
 * host, and compare the names collected in a click list. RaycastAll is read directly where the
 * whole stack matters, topmost first. The canvas mode comes from the virtual Mode property, so a
 * derived class repeats the tests in another mode.
 */
using System.Numerics;

namespace Quillon.Engine.Tests.UI;

/// <summary>Pointer routing on overlay canvases; <see cref="PointerRoutingOnCameraSpaceTests"/> runs the same on camera-space ones.</summary>
public class PointerRoutingTests
{
    /// <summary>
    /// Covers 100 to 400 on both axes, so the usual tap at (200, 200) falls inside it. Buttons
    /// sharing this area overlap completely, and only the stacking rules decide between them.
    /// </summary>
    private static readonly Rect Area = new(100, 100, 300, 300);

    protected virtual CanvasRenderMode Mode => CanvasRenderMode.ScreenOverlay;

    /// <summary>
    /// Tests must create their fixture here and not with the constructor, or the derived class
    /// would run them in the wrong canvas mode.
    /// </summary>
    private UiFixture NewUi(SceneTable? scenes = null) => new(scenes: scenes, mode: Mode);

    [Fact]
    public void The_later_sibling_is_the_topmost_target_and_takes_the_click()
    {
        var ui = NewUi();
        var clicks = new List<string>();
        ui.ButtonBox("below", Area, clicks);
        ui.ButtonBox("above", Area, clicks);

        // The order is topmost first, the reverse of the creation order among siblings.
        Assert.Equal(new[] { "above", "below" }, UiEventSystem.RaycastAll(UiFixture.ToScreen(200, 200)).Select(g => g.Name));
        ui.Tap(200, 200);
        Assert.Equal(new[] { "above" }, clicks);
    }

    [Fact]
    public void A_child_is_above_its_parent_and_its_press_bubbles_to_the_parent_button()
    {
        var ui = NewUi();
        var clicks = new List<string>();
        var button = ui.ButtonBox("button", Area, clicks);
        // Child rectangles are relative to the parent, so the icon covers 110 to 160 on the canvas
        // and (130, 130) is over both objects. The icon has no click handler, so the press climbs
        // to the button.
        ui.ImageBox("icon", new Rect(10, 10, 50, 50), button.Transform);

        Assert.Equal("icon", UiEventSystem.RaycastAll(UiFixture.ToScreen(130, 130))[0].Name);
        ui.Tap(130, 130);
        Assert.Equal(new[] { "button" }, clicks);
    }

    [Fact]
    public void A_higher_sorting_order_wins_whatever_the_creation_order()
    {
        var ui = NewUi();
        var clicks = new List<string>();
        // The canvas with the higher order is created first and the default canvas gets its button
        // last, so creation order alone would give the opposite result.
        var high = ui.NewCanvas("high", 5);
        var low = ui.NewCanvas("low", 1);
        ui.ButtonBox("on high", Area, clicks, high.Transform);
        ui.ButtonBox("on low", Area, clicks, low.Transform);
        ui.ButtonBox("on default", Area, clicks);

        Assert.Equal(new[] { "on high", "on low", "on default" }, UiEventSystem.RaycastAll(UiFixture.ToScreen(200, 200)).Select(g => g.Name));
        ui.Tap(200, 200);
        Assert.Equal(new[] { "on high" }, clicks);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_pointer_through_even_when_opaque()
    {
        var ui = NewUi();
        var clicks = new List<string>();
        ui.ButtonBox("below", Area, clicks);
        var overlay = ui.Box("overlay", new Rect(0, 0, 1000, 1000));
        // The flag on the group reaches its descendants: the button added under it is skipped
        // although its image is on top.
        overlay.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        ui.ButtonBox("above", Area, clicks, overlay.Transform);

        ui.Tap(200, 200);
        Assert.Equal(new[] { "below" }, clicks);
    }

    [Fact]
    public void A_group_that_ignores_its_parents_blocks_again()
    {
        var ui = NewUi();
        var clicks = new List<string>();
        var outer = ui.Box("outer", new Rect(0, 0, 1000, 1000));
        outer.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var inner = ui.Box("inner", new Rect(0, 0, 1000, 1000), outer.Transform);
        // This cuts the chain at the inner group, so the outer group's flag no longer reaches the
        // button inside.
        inner.AddComponent<CanvasGroup>(g => g.IgnoreParentGroups = true);
        ui.ButtonBox("deep", Area, clicks, inner.Transform);

        ui.Tap(200, 200);
        Assert.Equal(new[] { "deep" }, clicks);
    }

    [Theory]
    [InlineData("group not interactable")]
    [InlineData("button not interactable")]
    public void A_non_interactable_button_does_not_click_and_still_shields_what_is_below(string setup)
    {
        var ui = NewUi();
        var clicks = new List<string>();
        ui.ButtonBox("below", Area, clicks);
        var panel = ui.Box("panel", new Rect(0, 0, 1000, 1000));
        var group = panel.AddComponent<CanvasGroup>();
        var top = ui.ButtonBox("above", Area, clicks, panel.Transform);
        if (setup == "group not interactable") group.Interactable = false;
        else top.Interactable = false;

        ui.Tap(200, 200);
        // The list stays empty for two reasons: the upper button refuses the click, and it still
        // absorbs the press, so the lower button in the same area gets nothing.
        Assert.Empty(clicks);
        Assert.False(top.IsInteractable());
        Assert.Equal(top.DisabledColor, ((Graphic)top.TargetGraphic!).Tint);
    }

    /// <summary>
    /// Each case starts from a button greyed out by a group two levels up and lifts the block in a
    /// different way. The button must notice it without being touched itself, whether the cause is
    /// a flag, the hierarchy or a removed component.
    /// </summary>
    [Theory]
    [InlineData("group interactable flag")]
    [InlineData("group disabled")]
    [InlineData("button moved out from under the group")]
    [InlineData("a group ignoring its parents added on the button")]
    [InlineData("a group between made to ignore its parents")]
    [InlineData("group destroyed")]
    public void A_button_tint_follows_a_canvas_group_turned_non_interactable_and_back(string change)
    {
        var ui = NewUi();
        var clicks = new List<string>();
        var panel = ui.Box("panel", new Rect(0, 0, 1000, 1000));
        var group = panel.AddComponent<CanvasGroup>();
        // This group sits between the panel and the button and is interactable itself, so it
        // changes nothing until a case makes it ignore its parents.
        var inner = ui.Box("inner", new Rect(0, 0, 1000, 1000), panel.Transform).AddComponent<CanvasGroup>();
        var button = ui.ButtonBox("button", Area, clicks, inner.Transform);
        var graphic = button.TargetGraphic!;
        // The tint is refreshed as frames run, so each change is followed by a step before it is
        // read.
        ui.Host.Step();
        Assert.Equal(button.NormalColor, graphic.Tint);

        group.Interactable = false;
        ui.Host.Step();
        Assert.Equal(button.DisabledColor, graphic.Tint);

        switch (change)
        {
            case "group interactable flag": group.Interactable = true; break;
            case "group disabled": group.Enabled = false; break;
            case "button moved out from under the group": button.Transform.SetParent(ui.Canvas.Transform); break;
            case "a group ignoring its parents added on the button": button.GameObject.AddComponent<CanvasGroup>(g => g.IgnoreParentGroups = true); break;
            case "a group between made to ignore its parents": inner.IgnoreParentGroups = true; break;
            case "group destroyed":
                EngineObject.Destroy(group);
                // Removal lands at the end of the frame; the next one sees it gone.
                ui.Host.Step();
                break;
        }
        ui.Host.Step();
        Assert.Equal(button.NormalColor, graphic.Tint);
        // The colour alone is not enough: the button must also accept a click again.
        ui.Tap(200, 200);
        Assert.Equal(new[] { "button" }, clicks);
    }

    [Theory]
    [InlineData("moved away")]
    [InlineData("deactivated")]
    public void A_resting_pointer_presses_what_is_under_it_now_not_what_was_there(string change)
    {
        var ui = NewUi();
        var clicks = new List<string>();
        ui.ButtonBox("below", Area, clicks);
        var top = ui.ButtonBox("above", Area, clicks);
        // The pointer rests on the upper button for some frames, so a target remembered from that
        // time would be the wrong one after the change.
        ui.Host.PointerMove(UiFixture.ToScreen(200, 200));
        ui.Host.Step(3);

        // A shift of 600 puts the button at 700 to 1000, clear of the pointer at x = 200.
        if (change == "moved away") ((RectTransform)top.Transform).AnchoredPosition += new Vector2(600, 0);
        else top.GameObject.SetActive(false);
        ui.Host.Step(3);

        ui.Tap(200, 200);
        Assert.Equal(new[] { "below" }, clicks);
    }

    [Theory]
    [InlineData("inactive object")]
    [InlineData("inactive parent")]
    [InlineData("disabled image")]
    [InlineData("raycast target off")]
    [InlineData("disabled canvas")]
    public void Hidden_or_disabled_targets_are_not_hit(string setup)
    {
        var ui = NewUi();
        var clicks = new List<string>();
        ui.ButtonBox("below", Area, clicks);
        // Order 3 puts this canvas above the default one, so the lower button can get the click
        // only if the upper one is really skipped.
        var canvas = ui.NewCanvas("top canvas", 3);
        var parent = ui.Box("parent", new Rect(0, 0, 1000, 1000), canvas.Transform);
        var top = ui.ButtonBox("above", Area, clicks, parent.Transform);
        var image = top.GetComponent<Image>()!;
        // The cases switch the target off at different levels: its object, an ancestor, its image,
        // the image's raycast flag and the whole canvas.
        switch (setup)
        {
            case "inactive object": top.GameObject.SetActive(false); break;
            case "inactive parent": parent.SetActive(false); break;
            case "disabled image": image.Enabled = false; break;
            case "raycast target off": image.RaycastTarget = false; break;
            case "disabled canvas": canvas.Enabled = false; break;
        }

        ui.Tap(200, 200);
        Assert.Equal(new[] { "below" }, clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_button()
    {
        var ui = NewUi();
        var clicks = new List<string>();
        ui.ButtonBox("a", new Rect(100, 100, 200, 200), clicks);
        ui.ButtonBox("b", new Rect(500, 100, 200, 200), clicks);

        // Button a spans 100 to 300 and b spans 500 to 700 across, both from 100 to 300 up. The
        // press on a must not turn into a click on b.
        ui.Drag(new Vector2(150, 150), new Vector2(550, 150)); // press a, release over b
        ui.Drag(new Vector2(150, 150), new Vector2(150, 900)); // press a, release over nothing
        Assert.Empty(clicks);

        // Movement alone does not cancel a click, since both ends, (150, 150) and (250, 250), lie
        // on a.
        ui.Drag(new Vector2(150, 150), new Vector2(250, 250)); // moves, but stays on a
        Assert.Equal(new[] { "a" }, clicks);
    }

    [Fact]
    public void A_press_without_release_does_not_click_and_a_held_button_is_tinted_and_scaled()
    {
        var ui = NewUi();
        var clicks = new List<string>();
        var button = ui.ButtonBox("a", Area, clicks);
        button.PressedScale = 0.9f;

        ui.Host.PointerDown(UiFixture.ToScreen(200, 200));
        // Several frames pass with the pointer held, which shows that time alone does not turn a
        // press into a click.
        ui.Host.Step(3);
        Assert.Empty(clicks);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, button.TargetGraphic!.Tint);
        Assert.Equal(new Vector2(0.9f, 0.9f), button.Transform.LocalScale);

        ui.Host.PointerUp();
        // One frame is enough for the click, the scale and the tint together; none of them may be
        // spread over several frames.
        ui.Host.Step();
        Assert.Equal(new[] { "a" }, clicks);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
        Assert.Equal(button.NormalColor, button.TargetGraphic.Tint);
    }

    [Fact]
    public void Pointer_over_ui_is_true_only_over_a_raycast_target()
    {
        var ui = NewUi();
        ui.ImageBox("panel", Area);
        // A label is drawn but is not a raycast target by default, so the pointer at (650, 650) is
        // inside its box and still not over the UI.
        ui.Box("label", new Rect(600, 600, 100, 100)).AddComponent<Label>();

        ui.Host.PointerMove(UiFixture.ToScreen(200, 200));
        ui.Host.Step();
        Assert.True(UiEventSystem.IsPointerOverUi);
        ui.Host.PointerMove(UiFixture.ToScreen(650, 650));
        ui.Host.Step();
        Assert.False(UiEventSystem.IsPointerOverUi);
    }

    [Fact]
    public void A_mask_hides_the_parts_of_its_children_outside_it_from_the_pointer()
    {
        var ui = NewUi();
        var viewport = ui.Box("viewport", new Rect(100, 100, 200, 200));
        viewport.AddComponent<RectMask>();
        // The child reaches from 100 to 900 across, but the mask ends at 300. The point at x = 150
        // is inside both and x = 500 is inside the child only. The viewport has no graphic, so the
        // single hit is the child.
        ui.ImageBox("wide child", new Rect(0, 0, 800, 200), viewport.Transform);

        Assert.Single(UiEventSystem.RaycastAll(UiFixture.ToScreen(150, 150)));
        Assert.Empty(UiEventSystem.RaycastAll(UiFixture.ToScreen(500, 150)));
    }

    /// <summary>
    /// Records the order of the events it receives; two of these on one object show whether both
    /// are served.
    /// </summary>
    private sealed class HandlerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Log { get; } = new();
        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
    }

    [Fact]
    public void Handlers_on_the_receiving_object_all_get_down_up_click_in_order()
    {
        var ui = NewUi();
        var box = ui.ImageBox("box", Area).GameObject;
        var first = box.AddComponent<HandlerLog>();
        var second = box.AddComponent<HandlerLog>();

        ui.Tap(200, 200);
        Assert.Equal(new[] { "down", "up", "click" }, first.Log);
        Assert.Equal(first.Log, second.Log);
    }

    private sealed class DragLog : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Log { get; } = new();
        /// <summary>
        /// Begin stores the press position and end stores the current one, so the log tells the two
        /// apart.
        /// </summary>
        public void OnBeginDrag(PointerEventData e) => Log.Add($"begin {e.PressPosition}");
        public void OnDrag(PointerEventData e) => Log.Add("drag");
        public void OnEndDrag(PointerEventData e) => Log.Add($"end {e.Position}");
    }

    [Fact]
    public void Drag_events_bubble_from_the_pressed_target_to_the_nearest_drag_handler()
    {
        var ui = NewUi();
        // The handle has no graphic and cannot be hit itself. The ray hits the grip, and the drag
        // climbs from there to the handler on the parent.
        var handle = ui.Box("handle", new Rect(0, 0, 600, 600));
        var log = handle.AddComponent<DragLog>();
        ui.ImageBox("grip", Area, handle.Transform);

        ui.Drag(new Vector2(200, 200), new Vector2(200, 400), steps: 4);
        var press = UiFixture.ToScreen(200, 200);
        Assert.Equal($"begin {press}", log.Log[0]);
        Assert.Equal($"end {UiFixture.ToScreen(200, 400)}", log.Log[^1]);
        // One drag event is expected for each of the four movement steps.
        Assert.Equal(4, log.Log.Count(l => l == "drag"));
    }

    [Fact]
    public void Only_canvases_of_the_loaded_scene_and_persistent_ones_take_the_pointer()
    {
        var clicks = new List<string>();
        var table = new SceneTable();
        // The loader of scene 0 captures this variable and uses it, so it must not run before
        // NewUi has assigned the fixture below.
        UiFixture ui = null!;
        table.Register(0, "First", _ => ui.ButtonBox("first scene", Area, clicks, ui.NewCanvas("scene canvas", 5).Transform));
        table.Register(1, "Second", _ => { });
        ui = NewUi(scenes: table);
        // Makes the fixture's canvas outlive scene loads; the canvas created by the scene 0 loader
        // gets no such mark.
        EngineObject.DontDestroyOnLoad(ui.Canvas.GameObject);
        ui.ButtonBox("persistent", Area, clicks);

        ui.Host.LoadScene(0);
        // The scene canvas has order 5 and covers the persistent button, so it takes this tap.
        // After scene 1 is loaded it is gone, and the same tap reaches the persistent one.
        ui.Tap(200, 200);
        ui.Host.LoadScene(1);
        ui.Tap(200, 200);

        Assert.Equal(new[] { "first scene", "persistent" }, clicks);
    }
}

/// <summary>
/// xUnit also runs the inherited public tests on this class, so a test added to the base runs in
/// both modes.
/// </summary>
public sealed class PointerRoutingOnCameraSpaceTests : PointerRoutingTests
{
    protected override CanvasRenderMode Mode => CanvasRenderMode.CameraSpace;
}
