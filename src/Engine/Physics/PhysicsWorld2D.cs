namespace Quillon.Engine;

/// <summary>The 2D physics world (placeholder until the physics layer lands).</summary>
public sealed class PhysicsWorld2D
{
    private readonly EngineRuntime _runtime;

    internal PhysicsWorld2D(EngineRuntime runtime) => _runtime = runtime;

    internal void Step(float dt) { }

    internal void DeliverContacts() { }
}
