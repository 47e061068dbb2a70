using Quillon.Engine;

namespace Quillon;

/// <summary>The grid's model: it holds the grid presenter, which switches the grid's input; the grid's rules live with the generator.</summary>
public sealed class MergaloGridModel : Component
{
    public MergaloGridPresenter _mergaloGridPresenter = null!;
}
