/*
 * Appends an "Id.Hook" string for each hook call, so components given the same list leave one
 * combined record of their call order.
 */
using Quillon.Engine;

namespace Quillon.Engine.Tests.Core;

/// <summary>A component that writes every hook it receives into a shared log.</summary>
internal sealed class HookLog : Component
{
    public List<string> Log { get; set; } = new();
    /// <summary>
    /// Read when each hook runs; if still unset at Awake, that entry is just ".Awake".
    /// </summary>
    public string Id { get; set; } = "";
    public Action<HookLog>? OnAwake { get; set; }
    public Action<HookLog>? OnUpdate { get; set; }

    /// <summary>
    /// Logs before invoking the callback, so entries the callback causes come after this one.
    /// </summary>
    protected internal override void Awake() { Log.Add($"{Id}.Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Log.Add($"{Id}.OnEnable");
    protected internal override void Start() => Log.Add($"{Id}.Start");
    protected internal override void FixedUpdate() => Log.Add($"{Id}.FixedUpdate");
    protected internal override void Update() { Log.Add($"{Id}.Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Log.Add($"{Id}.LateUpdate");
    protected internal override void OnDisable() => Log.Add($"{Id}.OnDisable");
    protected internal override void OnDestroy() => Log.Add($"{Id}.OnDestroy");
    /// <summary>
    /// For Id "a" and true this logs "a.Focus(True)", with bool's capital letter.
    /// </summary>
    protected internal override void OnApplicationFocus(bool hasFocus) => Log.Add($"{Id}.Focus({hasFocus})");
}
