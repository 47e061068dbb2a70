namespace Quillon.Games.Brimlet;

/// <summary>
/// How the colours of a level go into its non-empty glasses, before any shuffle. Glasses are visited
/// round robin; each colour is poured at its rate (25, 50 or 75: one, two or three layers at a time)
/// until it has its four layers, then the next colour starts.
/// </summary>
public static class GlassDeal
{
    public const int LayersPerColor = 4;

    /// <summary>
    /// Layer capacity of each non-empty glass in creation order. With E = 2 every glass is full-size;
    /// with fewer empty glasses the two missing glasses' worth of room comes from smaller glasses.
    /// </summary>
    public static int[] Capacities(int nonEmpty, int empty, int colors)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(nonEmpty);
        if (nonEmpty == colors) return Enumerable.Repeat(Glass.FullSize, nonEmpty).ToArray();
        if (colors == 1) return Enumerable.Repeat(2, nonEmpty).ToArray();
        var (four, three, two, one) = (empty, colors) switch
        {
            (0, > 3) => (nonEmpty - 4, 1, 2, 1),
            (1, > 3) => (nonEmpty - 3, 2, 1, 0),
            _ => (0, 0, 0, 0),
        };
        var capacities = new int[nonEmpty];
        for (var g = 0; g < nonEmpty; g++)
        {
            capacities[g] = g < four ? 4
                : g < four + three ? 3
                : g < four + three + two ? 2
                : g < four + three + two + one ? 1
                : Glass.FullSize;
        }

        return capacities;
    }

    /// <summary>
    /// Each colour's starting rate: 50 for the first ones while the level's fifty count lasts, then
    /// 75 while its seventy-five count lasts, then 25. Both counts are used up in the data.
    /// </summary>
    public static int[] Rates(BrimletLevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var rates = new int[Math.Max(0, data.totalNumberOfColors)];
        for (var c = 0; c < rates.Length; c++)
        {
            if (data.fiftyDistribution > 0)
            {
                rates[c] = 50;
                data.fiftyDistribution--;
            }
            else if (data.seventyFiveDistribution > 0)
            {
                rates[c] = 75;
                data.seventyFiveDistribution--;
            }
            else
            {
                rates[c] = 25;
            }
        }

        return rates;
    }

    /// <summary>
    /// The glasses' slots after the colours are poured, bottom first, one array per glass of the
    /// given capacity.
    /// </summary>
    /// <exception cref="ArgumentException">The capacities do not add up to four layers per colour, so the deal would never end.</exception>
    public static int[][] DistributeColors(IReadOnlyList<int> capacities, IReadOnlyList<int> startingRates)
    {
        ArgumentNullException.ThrowIfNull(capacities);
        ArgumentNullException.ThrowIfNull(startingRates);
        var totalLoops = LayersPerColor * startingRates.Count;
        if (capacities.Sum() != totalLoops)
            throw new ArgumentException($"Glasses of {capacities.Sum()} layers in all cannot take {startingRates.Count} colours of {LayersPerColor}.", nameof(capacities));

        var glasses = capacities.Select(c => new int[c]).ToArray();
        var filled = new int[glasses.Length];
        var rates = startingRates.ToArray();
        var percentages = new int[rates.Length];
        int g = 0, c = 0, placed = 0;
        while (placed < totalLoops)
        {
            var i = filled[g];
            var p = percentages[c];
            if (i < glasses[g].Length && p < 100)
            {
                var layers = LayersAt(ref rates[c], i, p);
                for (var k = 0; k < layers; k++) glasses[g][i + k] = c;
                filled[g] += layers;
                percentages[c] += 25 * layers;
                placed += layers;
            }

            g = (g + 1) % glasses.Length;
            if (percentages[c] >= 100) c++;
        }

        return glasses;
    }

    /// <summary>Layers a colour at <paramref name="rate"/> pours into a glass holding <paramref name="i"/>, updating the rate.</summary>
    private static int LayersAt(ref int rate, int i, int percentage)
    {
        switch (rate)
        {
            case 50:
                return i <= 2 && percentage <= 50 ? 2 : 1;
            case 75 when i == 0:
                rate = 25;
                return 3;
            case 75 when i <= 2:
                return 2;
            case 75:
                if (percentage >= 50) rate = 25;
                return 1;
            default:
                return 1;
        }
    }
}
