namespace Quillon.App.Tests.Mergalo;

/// <summary>Number sources for refills and deals.</summary>
internal static class Draws
{
    /// <summary>The given numbers in order; a draw past the end fails the test with the count it needed.</summary>
    public static Func<int> Script(params int[] numbers)
    {
        var next = 0;
        return () => next < numbers.Length
            ? numbers[next++]
            : throw new InvalidOperationException($"The refill wanted draw {next + 1}; the script has {numbers.Length}.");
    }

    /// <summary>Numbers 1 to 5 as the game draws them.</summary>
    public static Func<int> Seeded(Random random) => () => random.Next(1, 6);
}
