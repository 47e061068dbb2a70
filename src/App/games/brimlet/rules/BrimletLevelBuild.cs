using System.Numerics;

namespace Quillon.Games.Brimlet;

/// <summary>
/// A generated level: glass k of <see cref="Board"/> stands at <see cref="Places"/>[k] relative to its
/// parent; the non-empty glasses come first, in creation order, then the empty ones.
/// </summary>
public sealed record BrimletLevelBuild(GlassBoard Board, IReadOnlyList<Vector2> Places, int NonEmptyGlasses, int Colors);
