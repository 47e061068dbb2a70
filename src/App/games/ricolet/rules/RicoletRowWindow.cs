namespace Quillon.Games.Ricolet;

/// <summary>
/// Where a row's objects go: the x range of its first object and the range of the step from one object
/// to the next. Both ranges include their bounds.
/// </summary>
public readonly record struct RicoletRowWindow(float MinimumFirstX, float MaximumFirstX, float MinimumStep, float MaximumStep)
{
    /// <summary>A field whose xBound is below this is narrow and packs its turn rows tighter.</summary>
    public const float NarrowBelowXBound = 3f;

    /// <summary>
    /// The window of a scene's start: every row begins at the left edge <paramref name="startX"/> and
    /// steps between the small and the big shape's width.
    /// </summary>
    public static RicoletRowWindow Start(float startX, float smallShapeWidth, float bigShapeWidth) =>
        new(startX, startX, smallShapeWidth, bigShapeWidth);

    /// <summary>
    /// The window of the row brought in after a volley, by its <paramref name="objectCount"/> (3 to 6:
    /// its shapes and its one pickup). The first x is one value; the draws come in the order a reader of
    /// the code meets them.
    /// </summary>
    public static RicoletRowWindow ForTurnRow(int objectCount, float startX, float smallShapeWidth, float bigShapeWidth, bool narrow, IRicoletRandom random)
    {
        var s = startX;
        var a = smallShapeWidth;
        var b = bigShapeWidth;
        switch (objectCount)
        {
            case 3:
            {
                var r = narrow ? random.Range(0.5f, 0.9f) : random.Range(1.0f, 1.25f);
                var to = b * (r < 1f ? random.Range(1.6f, 2.0f) : random.Range(1.95f, 2.25f));
                return new(s + r, s + r, a + 0.025f, to);
            }
            case 4:
            {
                var r = narrow ? random.Range(0.1f, 0.45f) : random.Range(0.4f, 1.4f);
                var from = narrow ? a + random.Range(0.01f, 0.025f) : a + 0.01f;
                return new(s + r, s + r, from, narrow ? 1.5f * b : 1.2f * b);
            }
            case 5:
            {
                var r = narrow ? random.Range(0f, 0.5f) : random.Range(0.1f, 0.65f);
                var to = b * random.Range(1.3f, 1.5f);
                return new(s + r, s + r, a + 0.025f, to);
            }
            case 6:
            {
                var step = -2f * s / 5.25f;
                return new(s, s, step, step);
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(objectCount), objectCount, "A turn row holds 3 to 6 objects.");
        }
    }

    /// <summary>True when the field counts as narrow (xBound below 3; exactly 3 is not narrow).</summary>
    public static bool IsNarrow(float xBound) => xBound < NarrowBelowXBound;
}
