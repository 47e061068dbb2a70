using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>The game's draws in play: the engine's generator, which tests seed through the harness.</summary>
public static class RicoletRandom
{
    public static IRicoletRandom Engine { get; } = new SeededRicoletRandom(() => RandomSource.Generator);
}
