namespace Quillon.Desktop;

/// <summary>The screenshots of one game, run in order; files are named after the game and the scenario.</summary>
public sealed record ShotList(string Game, IReadOnlyList<ShotScenario> Scenarios);
