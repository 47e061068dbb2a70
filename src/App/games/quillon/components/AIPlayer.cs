using Quillon.Engine;

namespace Quillon;

/// <summary>A marker of the computer player's object; it has no behaviour.</summary>
public sealed class AIPlayer : Component
{
}
