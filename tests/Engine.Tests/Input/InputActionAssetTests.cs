/*
 * Checks how a JSON description of the controls is read into maps, actions and bindings, and that
 * descriptions the engine cannot carry out are refused while reading. Tests of the real controls
 * parse ControlsDescription.Json afresh, while most others wrap a few bindings in a small document
 * with the Map helper. Lookup goes from asset to map to action, and throwIfNotFound chooses
 * between null and an exception. The last test also enables a map and sends a tap through a
 * headless host.
 */
namespace Quillon.Engine.Tests.Input;

public class InputActionAssetTests
{
    [Fact]
    public void The_controls_description_gives_four_maps_in_order_with_their_identifiers()
    {
        var asset = InputActionAsset.FromJson(ControlsDescription.Json);

        Assert.Equal("Controls", asset.Name);
        Assert.Equal(new[] { "Vantor", "Brimlet", "Tesselon", "Coilrun" }, asset.Maps.Select(m => m.Name));
        Assert.Equal("65ad3f91-fb9d-4aa0-aa24-efaaedde1fc0", asset.FindActionMap("Tesselon", throwIfNotFound: true)!.Id);
        Assert.Equal(new[] { 3, 3, 6, 7 }, asset.Maps.Select(m => m.Bindings.Count));
    }

    /// <summary>
    /// The space at the end of "Puzzle Touch " belongs to the name and must be kept. The Value
    /// actions here have an empty expected control type and ask for an initial state check; the
    /// others do neither.
    /// </summary>
    [Theory]
    [InlineData("Vantor", "Arrow Touch", InputActionType.Button, "Button", false, "2c98a4f3-d3f7-41cf-a41a-1a73f9be2f12")]
    [InlineData("Brimlet", "Glass Touch", InputActionType.Button, "Button", false, "f04b49fb-769e-4d3f-bf4c-fae71dfa1bfc")]
    [InlineData("Tesselon", "Puzzle Touch Position", InputActionType.Button, "Button", false, "d798676d-4261-427f-98bd-4d1a8d7bc4d0")]
    [InlineData("Tesselon", "Puzzle Touch ", InputActionType.Value, "", true, "7b04f6b0-f23c-4b51-b3bd-4de11101111c")]
    [InlineData("Coilrun", "Ball Touch Position", InputActionType.Button, "Button", false, "f13157ac-21c3-4f03-859b-a09829e84b2d")]
    [InlineData("Coilrun", "Ball Touch", InputActionType.Value, "", true, "ae499009-2e3a-42fe-847a-03e996a2b60b")]
    [InlineData("Coilrun", "Ball Touch Delta", InputActionType.PassThrough, "Vector2", false, "2ceea7fd-a6ae-4717-bc80-6a85f99928cc")]
    public void Every_action_is_found_by_its_exact_name_with_its_kind(string map, string action, InputActionType type, string expectedControl, bool initialCheck, string id)
    {
        var found = InputActionAsset.FromJson(ControlsDescription.Json).FindActionMap(map, true)!.FindAction(action, true)!;

        Assert.Equal(action, found.Name);
        Assert.Equal(type, found.Type);
        Assert.Equal(expectedControl, found.ExpectedControlType);
        Assert.Equal(initialCheck, found.InitialStateCheck);
        Assert.Equal(id, found.Id);
        Assert.Equal(map, found.Map.Name);
        // Reading a description enables nothing; an action stays disabled until it or its map is
        // enabled.
        Assert.Equal(InputActionPhase.Disabled, found.Phase);
    }

    [Fact]
    public void Bindings_keep_their_names_paths_and_composite_flags()
    {
        var puzzle = InputActionAsset.FromJson(ControlsDescription.Json).FindActionMap("Tesselon")!.FindAction("Puzzle Touch ")!;

        // Bindings form a flat list in which a composite is followed by its parts. The composite's
        // path holds its kind, "OneModifier", and only the parts name real controls, so the order
        // ties them together.
        Assert.Equal(
            new[] { ("Touch", "OneModifier", true, false), ("modifier", "<Touchscreen>/touch0/press", false, true), ("binding", "<Touchscreen>/touch0", false, true) },
            puzzle.Bindings.Select(b => (b.Name, b.Path, b.IsComposite, b.IsPartOfComposite)));
        Assert.Equal("76bb0b9c-680e-4df5-9921-49265a59b268", puzzle.Bindings[2].Id);
    }

    /// <summary>
    /// The rows differ by a missing final space, by letter case, and by map: "Arrow Touch" exists,
    /// but in Vantor, and the search stays within one map.
    /// </summary>
    [Theory]
    [InlineData("Tesselon", "Puzzle Touch")]
    [InlineData("Tesselon", "puzzle touch ")]
    [InlineData("Coilrun", "Arrow Touch")]
    public void A_name_that_differs_in_any_character_is_missing(string map, string action)
    {
        var found = InputActionAsset.FromJson(ControlsDescription.Json).FindActionMap(map, true)!;

        Assert.Null(found.FindAction(action));
        var e = Assert.Throws<ArgumentException>(() => found.FindAction(action, throwIfNotFound: true));
        // The name is expected in quotes, which makes a stray space at its end visible.
        Assert.Contains($"'{action}'", e.Message);
    }

    [Fact]
    public void A_missing_map_is_null_or_throws()
    {
        var asset = InputActionAsset.FromJson(ControlsDescription.Json);

        // Map names are case-sensitive too, as "Vantor" exists.
        Assert.Null(asset.FindActionMap("vantor"));
        Assert.Throws<ArgumentException>(() => asset.FindActionMap("Jadeburst", throwIfNotFound: true));
    }

    /// <summary>
    /// Each row pairs a label with a document containing one fault. The sixth differs from the
    /// declared action only by a final space. The last is written out in full because its fault
    /// lies in the action type, which the Map helper fixes as "Button".
    /// </summary>
    public static TheoryData<string, string> BrokenDescriptions => new()
    {
        { "unknown path", Map("""{ "name": "", "path": "<Mouse>/leftButton", "action": "Tap" }""") },
        { "unknown composite", Map("""{ "name": "Stick", "path": "2DVector", "action": "Tap", "isComposite": true }""") },
        { "unknown part", Map("""{ "name": "T", "path": "OneModifier", "action": "Tap", "isComposite": true }, { "name": "up", "path": "<Touchscreen>/touch0/press", "action": "Tap", "isPartOfComposite": true }""") },
        { "missing binding part", Map("""{ "name": "T", "path": "OneModifier", "action": "Tap", "isComposite": true }, { "name": "modifier", "path": "<Touchscreen>/touch0/press", "action": "Tap", "isPartOfComposite": true }""") },
        { "part without composite", Map("""{ "name": "modifier", "path": "<Touchscreen>/touch0/press", "action": "Tap", "isPartOfComposite": true }""") },
        { "binding of a missing action", Map("""{ "name": "", "path": "<Touchscreen>/touch0/press", "action": "Tap " }""") },
        { "unknown action type", """{ "name": "C", "maps": [ { "name": "M", "actions": [ { "name": "Tap", "type": "Hold" } ], "bindings": [] } ] }""" },
    };

    [Theory]
    [MemberData(nameof(BrokenDescriptions))]
    public void A_description_the_engine_cannot_honour_is_rejected(string fault, string json)
    {
        var e = Assert.Throws<FormatException>(() => InputActionAsset.FromJson(json));
        // The label serves only to tell which row failed.
        Assert.False(string.IsNullOrEmpty(e.Message), fault);
    }

    [Fact]
    public void Paths_and_composite_part_names_ignore_case()
    {
        var host = new HeadlessHost();
        // Composite kinds, part names and control paths are all written in unusual case here and
        // must still match, unlike map and action names. The press of the primary touch acts as
        // the modifier, and the position of touch0 supplies the value.
        var asset = InputActionAsset.FromJson(Map("""{ "name": "T", "path": "onemodifier", "action": "Tap", "isComposite": true }, { "name": "MODIFIER", "path": "<touchscreen>/PrimaryTouch/Press", "action": "Tap", "isPartOfComposite": true }, { "name": "Binding", "path": "<Touchscreen>/touch0/POSITION", "action": "Tap", "isPartOfComposite": true }"""));
        var tap = asset.FindActionMap("M", true)!.FindAction("Tap", true)!;
        var starts = new List<System.Numerics.Vector2>();
        tap.Started += c => starts.Add(c.ReadValue<System.Numerics.Vector2>());
        // The handler is attached and the map enabled before the tap, since a disabled action
        // would not start.
        tap.Map.Enable();

        host.Tap(new System.Numerics.Vector2(9, 8));

        // One tap must start the action exactly once, and the value read in the callback is the
        // tap's position, not the modifier's press.
        Assert.Equal(new[] { new System.Numerics.Vector2(9, 8) }, starts);
    }

    /// <summary>
    /// With two dollar signs, only the doubled braces insert a value and single ones stay literal
    /// JSON. The text goes into the array unchanged, so callers put the commas between bindings
    /// themselves and must name the action "Tap" unless a missing action is the point.
    /// </summary>
    private static string Map(string bindings) =>
        $$"""{ "name": "C", "maps": [ { "name": "M", "actions": [ { "name": "Tap", "type": "Button" } ], "bindings": [ {{bindings}} ] } ], "controlSchemes": [] }""";
}
