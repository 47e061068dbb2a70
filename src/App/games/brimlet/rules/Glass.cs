using System.Text;

namespace Quillon.Games.Brimlet;

/// <summary>
/// The layers of one glass, slot 0 at the bottom. A slot holds a palette index, <see cref="Unfilled"/>
/// (a glass generated empty) or <see cref="Drained"/> (poured out); the <see cref="Count"/> layers
/// always fill the lowest slots. Glasses generated with fewer than four slots keep their short array
/// until something is poured into them.
/// <para>
/// Text form, bottom first, one character per slot: 'A' to 'Z' are palette indices 0 to 25, '_' an
/// unfilled slot and '.' a drained one, so "AB.." is a four-slot glass holding A under B and "CC" a
/// full two-slot glass.
/// </para>
/// </summary>
public sealed class Glass
{
    /// <summary>A slot of a glass generated empty (drawn white).</summary>
    public const int Unfilled = -1;

    /// <summary>A slot that has been poured out (drawn transparent).</summary>
    public const int Drained = -2;

    /// <summary>Slots of a full-size glass.</summary>
    public const int FullSize = 4;

    private int[] _slots;

    /// <param name="slots">The slots, bottom first: the layers first, then only empty slots.</param>
    public Glass(IReadOnlyList<int> slots)
    {
        ArgumentNullException.ThrowIfNull(slots);
        if (slots.Count is < 1 or > FullSize)
            throw new ArgumentException($"A glass has 1 to {FullSize} slots, not {slots.Count}.", nameof(slots));
        var count = 0;
        while (count < slots.Count && slots[count] >= 0) count++;
        for (var i = 0; i < slots.Count; i++)
        {
            if (i >= count && slots[i] is not (Unfilled or Drained))
                throw new ArgumentException($"Slot {i} holds {slots[i]} above an empty slot.", nameof(slots));
        }

        _slots = slots.ToArray();
        Count = count;
    }

    /// <summary>A full-size glass generated empty.</summary>
    public static Glass Empty() => new([Unfilled, Unfilled, Unfilled, Unfilled]);

    public IReadOnlyList<int> Slots => _slots;

    /// <summary>Layers in the glass, 0 to 4.</summary>
    public int Count { get; private set; }

    /// <summary>The glass has been counted as sorted (<see cref="SortTally"/>).</summary>
    public bool IsSorted { get; set; }

    /// <summary>The top layer's colour; none when the glass is empty.</summary>
    public int? TopColor => Count > 0 ? _slots[Count - 1] : null;

    /// <summary>How many equal layers lie on top without a gap; 0 when the glass is empty.</summary>
    public int TopRun
    {
        get
        {
            if (Count == 0) return 0;
            var run = 1;
            while (run < Count && _slots[Count - 1 - run] == _slots[Count - 1]) run++;
            return run;
        }
    }

    /// <summary>Takes <paramref name="layers"/> layers off the top, leaving drained slots.</summary>
    internal void Drain(int layers)
    {
        for (var k = 0; k < layers; k++) _slots[Count - 1 - k] = Drained;
        Count -= layers;
    }

    /// <summary>Takes every layer above the lowest <paramref name="layers"/> off; a glass holding no more is left as it is.</summary>
    public void DrainDownTo(int layers)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layers);
        if (Count > layers) Drain(Count - layers);
    }

    /// <summary>Gives a short array the full four slots, the old ones in place and drained ones above; a full-size glass is left as it is.</summary>
    public void WidenToFullSize()
    {
        if (_slots.Length >= FullSize) return;
        var wider = new int[FullSize];
        Array.Fill(wider, Drained);
        _slots.CopyTo(wider, 0);
        _slots = wider;
    }

    /// <summary>Lays <paramref name="layers"/> layers of a colour on top, first widening a short array to full size.</summary>
    internal void Fill(int color, int layers)
    {
        WidenToFullSize();
        for (var k = 0; k < layers; k++) _slots[Count + k] = color;
        Count += layers;
    }

    public static Glass Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var slots = text.Select(c => c switch
        {
            '_' => Unfilled,
            '.' => Drained,
            >= 'A' and <= 'Z' => c - 'A',
            _ => throw new FormatException($"Unknown slot '{c}' in glass \"{text}\"."),
        }).ToArray();
        try
        {
            return new Glass(slots);
        }
        catch (ArgumentException e)
        {
            throw new FormatException($"Glass \"{text}\": {e.Message}", e);
        }
    }

    public override string ToString()
    {
        var text = new StringBuilder(_slots.Length);
        foreach (var slot in _slots)
        {
            text.Append(slot switch
            {
                Unfilled => '_',
                Drained => '.',
                < 26 => (char)('A' + slot),
                _ => '?',
            });
        }

        return text.ToString();
    }
}
