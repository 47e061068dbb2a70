namespace Quillon.Engine;

/// <summary>
/// Makes the object's subtree sort as one item of the world pass: everything below it (renderers,
/// camera-space canvases, inner groups) is sorted among itself and drawn together, in the place the
/// group's own <see cref="SortedComponent.SortingLayer"/> and <see cref="SortedComponent.SortingOrder"/> give it among its siblings
/// in the draw order (see <see cref="RenderSystem"/>). So a shard made of several pieces passes over
/// or under another shard whole, whatever the pieces' own orders. Only an enabled group on an active
/// object counts.
/// </summary>
public sealed class SortingGroup : SortedComponent
{
    protected internal override void OnEnable() => EngineRuntime.Current.Render.SortingGroups++;

    protected internal override void OnDisable() => EngineRuntime.Current.Render.SortingGroups--;
}
