namespace Quillon.Games.Vantor;

/// <summary>
/// The arrows of one level: how many are left to throw and the queue of pictures at the bottom of the
/// screen, front first, the first at −185 and each next one 72.5 higher. A throw takes the front
/// picture off and moves the rest down one place; a revive after a collision gives one arrow back at
/// the top of the queue. Thrown arrows, pre-stuck arrows and queue pictures each cycle through the
/// three kinds 0, 1, 2 on their own counter, so the front picture is always the kind thrown next.
/// <para>Text form: the pictures' kinds front first, then the count, as in "012 3".</para>
/// </summary>
public sealed class VantorArrowQueue
{
    public const int KindCount = 3;
    public const float FirstPictureY = -185f;
    public const float PictureSpacing = 72.5f;

    /// <summary>Upward speed of a thrown arrow.</summary>
    public const float ThrowSpeed = 35f;

    private readonly List<VantorQueuePicture> _pictures = new();
    private int _lastArrowId;

    /// <summary>A level's queue of <paramref name="totalAmountOfArrows"/> arrows.</summary>
    public VantorArrowQueue(int totalAmountOfArrows)
    {
        TotalAmountOfArrows = totalAmountOfArrows;
        NextPictureY = FirstPictureY;
        for (var i = 0; i < totalAmountOfArrows; i++) AppendPicture();
    }

    /// <summary>Arrows left to throw.</summary>
    public int TotalAmountOfArrows { get; private set; }

    public IReadOnlyList<VantorQueuePicture> Pictures => _pictures;

    /// <summary>Where the next picture added to the queue goes.</summary>
    public float NextPictureY { get; private set; }

    /// <summary>The kind the next throw creates.</summary>
    public int NextThrownKind { get; private set; }

    /// <summary>The kind the next picture added to the queue shows.</summary>
    public int NextPictureKind { get; private set; }

    /// <summary>The kind of the next pre-stuck arrow.</summary>
    public int NextPreStuckKind { get; private set; }

    /// <summary>The arrow thrown most recently, 0 before the first throw.</summary>
    public int LastArrowId => _lastArrowId;

    /// <summary>The picture the top bar shows at the start; null for a level without arrows.</summary>
    public VantorQueuePicture? FrontPicture => _pictures.Count > 0 ? _pictures[0] : null;

    /// <summary>A tap: the next arrow flies, or nothing happens when none is left.</summary>
    public VantorThrow? Throw()
    {
        if (TotalAmountOfArrows <= 0 || _pictures.Count == 0) return null;
        var shown = _pictures.Count > 1 ? _pictures[1] : _pictures[0];
        _pictures.RemoveAt(0);
        NextPictureY -= PictureSpacing;
        foreach (var picture in _pictures) picture.Y -= PictureSpacing;

        TotalAmountOfArrows--;
        var kind = NextThrownKind;
        NextThrownKind = (NextThrownKind + 1) % KindCount;
        _lastArrowId++;
        return new VantorThrow(_lastArrowId, kind, TotalAmountOfArrows, shown, TotalAmountOfArrows == 0);
    }

    /// <summary>The kind of the next pre-stuck arrow, advancing the cycle.</summary>
    public int TakePreStuckKind()
    {
        var kind = NextPreStuckKind;
        NextPreStuckKind = (NextPreStuckKind + 1) % KindCount;
        return kind;
    }

    /// <summary>
    /// A revive after a collision gives the arrow back: one more to throw and a picture at the top of
    /// the queue. Returns the picture the top bar shows when the queue was empty, else null.
    /// </summary>
    public VantorQueuePicture? AddOneArrowToTheTotal()
    {
        TotalAmountOfArrows++;
        AppendPicture();
        if (TotalAmountOfArrows != 1) return null;
        return _pictures.Count > 1 ? _pictures[1] : _pictures[0];
    }

    public override string ToString() =>
        string.Concat(_pictures.Select(p => (char)('0' + p.Kind))) + " " + TotalAmountOfArrows.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void AppendPicture()
    {
        _pictures.Add(new VantorQueuePicture(NextPictureKind, NextPictureY));
        NextPictureKind = (NextPictureKind + 1) % KindCount;
        NextPictureY += PictureSpacing;
    }
}
