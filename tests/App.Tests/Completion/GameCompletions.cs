namespace Quillon.App.Tests.Completion;

/// <summary>Every game's completion row in this assembly, one instance each.</summary>
internal static class GameCompletions
{
    public static IReadOnlyList<IGameCompletion> All { get; } = typeof(GameCompletions).Assembly.GetTypes()
        .Where(t => typeof(IGameCompletion).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .Select(t => (IGameCompletion)Activator.CreateInstance(t)!)
        .ToList();
}
