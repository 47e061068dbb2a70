namespace Quillon.Desktop;

/// <summary>
/// A named screenshot: load <see cref="Scene"/> (a build index), run <see cref="Steps"/> in order, then
/// capture the window into <c>game-name.png</c>.
/// </summary>
public sealed record ShotScenario(string Name, int Scene, IReadOnlyList<ShotStep> Steps);
