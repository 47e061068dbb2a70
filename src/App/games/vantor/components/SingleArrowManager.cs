using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>On each queue picture: the kind of arrow it stands for.</summary>
public sealed class SingleArrowManager : Component
{
    public ArrowData _arrowData = null!;

    public ArrowData arrowData => _arrowData;
}
