namespace Quillon.Engine;

/// <summary>
/// A component with a place in the world pass: by <see cref="SortingLayer"/>, then
/// <see cref="SortingOrder"/> (higher values on top), as <see cref="RenderSystem"/> describes.
/// A change to either moves it in the next frame's draw order.
/// </summary>
public abstract class SortedComponent : Component
{
    private int _sortingLayer, _sortingOrder;

    public int SortingLayer
    {
        get => _sortingLayer;
        set => SceneStructure.Set(ref _sortingLayer, value);
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set => SceneStructure.Set(ref _sortingOrder, value);
    }
}
