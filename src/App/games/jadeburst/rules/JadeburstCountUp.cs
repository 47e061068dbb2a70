using System.Globalization;

namespace Quillon.Games.Jadeburst;

/// <summary>
/// The score label's count-up after a group scored: one step per point, each setting the label to
/// what it shows plus one, so several count-ups running at once each add their own points to the
/// label. Between steps the caller waits as <see cref="Wait"/> says.
/// </summary>
public sealed class JadeburstCountUp
{
    /// <summary>What a label without a number reads as.</summary>
    public const int UnparsedScore = 1;

    public JadeburstCountUp(int points, int groupSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(points);
        Remaining = points;
        Wait = 0.025f - 0.0125f * (groupSize - 2) > 0f ? JadeburstCountUpWait.NextFrame : JadeburstCountUpWait.EndOfFrame;
    }

    public int Remaining { get; private set; }

    public bool IsDone => Remaining == 0;

    public JadeburstCountUpWait Wait { get; }

    /// <summary>The label's next text: its number plus one.</summary>
    /// <exception cref="InvalidOperationException">The count-up is done.</exception>
    public string Step(string labelText)
    {
        if (IsDone)
        {
            throw new InvalidOperationException("The count-up is done.");
        }

        Remaining--;
        return (ParseScore(labelText) + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The number made of the label's decimal digits; <see cref="UnparsedScore"/> when they make none.</summary>
    public static int ParseScore(string? labelText)
    {
        var digits = new string((labelText ?? string.Empty).Where(char.IsAsciiDigit).ToArray());
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var score) ? score : UnparsedScore;
    }
}
