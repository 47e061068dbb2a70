using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quillon.Engine;

/// <summary>
/// A set of action maps read from a JSON description: an object with "name", "maps" (each with "name",
/// "id", "actions" and "bindings") and "controlSchemes". Names of maps and actions are matched exactly.
/// A description that names an unknown action type, binding path, composite or composite part, or a
/// binding for an action its map lacks, is rejected with a <see cref="FormatException"/>; identifiers,
/// processors, interactions and groups are kept but play no part. The only composite is "OneModifier",
/// whose parts are "modifier" and "binding" (part and composite names ignore case).
/// <para>Binding paths (case ignored) name the first touch, "&lt;Touchscreen&gt;/touch0", or the primary
/// touch, "&lt;Touchscreen&gt;/primaryTouch", as a whole (a <see cref="TouchState"/>) or its "/press"
/// (float, 1 while held), "/position" (<see cref="System.Numerics.Vector2"/>, screen pixels from the
/// lower-left corner) or "/delta" (Vector2, pixels moved since the last frame). The mouse stands in for
/// both touches, and a touch exists only while the button is held: released, every control reads its
/// default. A control is actuated while held, except a delta, which is actuated while non-zero.</para>
/// </summary>
public sealed class InputActionAsset
{
    // The resolver the serialiser would take on first use, named so that the reader can be built ahead.
    private static readonly JsonSerializerOptions JsonOptions = new(JsonSerializerDefaults.Web) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    private readonly List<InputActionMap> _maps = new();

    private InputActionAsset(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<InputActionMap> Maps => _maps;

    /// <summary>
    /// Builds the reader of the JSON description ahead of the first <see cref="FromJson"/>, which would
    /// otherwise build it then (reflection over the description's types, some code generated and
    /// compiled). Safe on any thread; reading is the same either way.
    /// </summary>
    public static void PrepareReading() => JsonContracts.Prepare(JsonOptions, typeof(AssetJson));

    public static InputActionAsset FromJson(string json)
    {
        var description = JsonSerializer.Deserialize<AssetJson>(json, JsonOptions)
            ?? throw new FormatException("The input description is empty.");
        var asset = new InputActionAsset(description.Name ?? "");
        foreach (var mapJson in description.Maps ?? [])
            asset._maps.Add(BuildMap(asset, mapJson));
        return asset;
    }

    /// <summary>The map called exactly <paramref name="name"/>; null, or an <see cref="ArgumentException"/> when <paramref name="throwIfNotFound"/>, if there is none.</summary>
    public InputActionMap? FindActionMap(string name, bool throwIfNotFound = false)
    {
        foreach (var map in _maps)
        {
            if (map.Name == name) return map;
        }
        return throwIfNotFound ? throw new ArgumentException($"No input map '{name}' in '{Name}'.", nameof(name)) : null;
    }

    private static InputActionMap BuildMap(InputActionAsset asset, MapJson json)
    {
        var map = new InputActionMap(asset, json.Name ?? "", json.Id ?? "");
        foreach (var a in json.Actions ?? [])
        {
            if (!Enum.TryParse<InputActionType>(a.Type, ignoreCase: true, out var type) || !Enum.IsDefined(type))
                throw new FormatException($"Action '{a.Name}' of map '{map.Name}' has an unknown type '{a.Type}'.");
            map.Add(new InputAction(map, a.Name ?? "", type, a.Id ?? "", a.ExpectedControlType ?? "", a.InitialStateCheck));
        }

        var bindings = json.Bindings ?? [];
        foreach (var b in bindings) map.Add(b);
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            var action = map.FindAction(binding.Action)
                ?? throw new FormatException($"A binding of map '{map.Name}' names a missing action '{binding.Action}'.");
            if (binding.IsPartOfComposite)
                throw new FormatException($"Composite part '{binding.Name}' of map '{map.Name}' follows no composite.");
            if (!binding.IsComposite)
            {
                action.AddSource(new ControlBindingSource(TouchControlPath.Parse(binding.Path)));
                continue;
            }
            if (!binding.Path.Equals("OneModifier", StringComparison.OrdinalIgnoreCase))
                throw new FormatException($"Unsupported composite '{binding.Path}' in map '{map.Name}'.");

            TouchControl? modifier = null, bound = null;
            while (i + 1 < bindings.Count && bindings[i + 1].IsPartOfComposite)
            {
                var part = bindings[++i];
                var control = TouchControlPath.Parse(part.Path);
                if (part.Name.Equals("modifier", StringComparison.OrdinalIgnoreCase)) modifier = control;
                else if (part.Name.Equals("binding", StringComparison.OrdinalIgnoreCase)) bound = control;
                else throw new FormatException($"Unknown part '{part.Name}' of a one-modifier composite in map '{map.Name}'.");
            }
            if (modifier is null || bound is null)
                throw new FormatException($"A one-modifier composite of action '{action.Name}' needs a modifier and a binding.");
            action.AddSource(new OneModifierBindingSource(modifier.Value, bound.Value));
        }
        return map;
    }

    private sealed record AssetJson(string? Name, List<MapJson>? Maps, List<JsonElement>? ControlSchemes);

    private sealed record MapJson(string? Name, string? Id, List<ActionJson>? Actions, List<InputBinding>? Bindings);

    private sealed record ActionJson(string? Name, string? Type, string? Id, string? ExpectedControlType, string? Processors, string? Interactions, bool InitialStateCheck);
}
