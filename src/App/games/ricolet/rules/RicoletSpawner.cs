using System.Numerics;

namespace Quillon.Games.Ricolet;

/// <summary>
/// Lays out the objects that come into the field: the first field of a run and the row after each
/// volley. Pickups are placed first, then shapes, left to right from the row window, wrapping to a
/// higher row past the right edge; the objects are then shuffled among the slots, so the list comes
/// back in the order the objects are placed in the field. One spawner lives for one scene: it keeps
/// the row window and the scene's limit of enlarged shapes per spawn.
/// </summary>
public sealed class RicoletSpawner
{
    /// <summary>A fresh field holds 6 to 12 shapes.</summary>
    public const int FreshFieldMinimumShapes = 6;
    public const int FreshFieldMaximumExclusiveShapes = 13;

    /// <summary>A turn row holds 2 to 5 shapes and one pickup.</summary>
    public const int TurnRowMinimumShapes = 2;
    public const int TurnRowMaximumExclusiveShapes = 6;
    public const int TurnRowExtraPowers = 1;

    /// <summary>Enlarging pickups appear from this score on, when small balls outnumber big ones by more than <see cref="EnlargingPickupBallLead"/>.</summary>
    public const int EnlargingPickupMinimumScore = 20;
    public const int EnlargingPickupBallLead = 10;

    /// <summary>Each object's y wanders by up to this much, and the wander adds up along a spawn.</summary>
    public const float VerticalJitter = 0.035f;

    private readonly RicoletSpawnSettings _settings;
    private readonly IRicoletRandom _random;

    public RicoletSpawner(RicoletSpawnSettings settings, IRicoletRandom random)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(random);
        if (settings.ShapeTemplateTags.Count == 0)
            throw new ArgumentException("At least one shape template is needed.", nameof(settings));
        _settings = settings;
        _random = random;
        Window = RicoletRowWindow.Start(settings.XStartingPosition, settings.SmallShapeScale.X, settings.BigShapeScale.X);
        BigShapesMaximumCounter = random.Range(0, 3);
    }

    /// <summary>The row window the next spawn uses.</summary>
    public RicoletRowWindow Window { get; set; }

    /// <summary>How many shapes of one spawn may be enlarged; drawn once per scene (0 to 2).</summary>
    public int BigShapesMaximumCounter { get; }

    /// <summary>Enlarged shapes of the spawn under way; 0 between spawns.</summary>
    public int BigShapesCounter { get; private set; }

    /// <summary>Which pickup a spawn makes: the enlarging one once the run has scored enough and holds many more small balls than big ones.</summary>
    public static string ExtraPowerTagFor(int score, int smallBalls, int bigBalls) =>
        score >= EnlargingPickupMinimumScore && smallBalls - bigBalls > EnlargingPickupBallLead
            ? RicoletTags.BiggerExtraPower
            : RicoletTags.CloneExtraPower;

    /// <summary>The first field of a run: 6 to 12 shapes and <paramref name="extraPowers"/> pickups.</summary>
    public IReadOnlyList<RicoletSpawnedObject> SpawnFreshField(int extraPowers, string extraPowerTag) =>
        SpawnShapes(_random.Range(FreshFieldMinimumShapes, FreshFieldMaximumExclusiveShapes), extraPowers, extraPowerTag);

    /// <summary>The row after a volley: 2 to 5 shapes and one pickup, in a window chosen by their number.</summary>
    public IReadOnlyList<RicoletSpawnedObject> SpawnTurnRow(float xBound, string extraPowerTag)
    {
        var shapes = _random.Range(TurnRowMinimumShapes, TurnRowMaximumExclusiveShapes);
        Window = RicoletRowWindow.ForTurnRow(shapes + TurnRowExtraPowers, _settings.XStartingPosition,
            _settings.SmallShapeScale.X, _settings.BigShapeScale.X, RicoletRowWindow.IsNarrow(xBound), _random);
        return SpawnShapes(shapes, TurnRowExtraPowers, extraPowerTag);
    }

    /// <summary>
    /// Lays out <paramref name="extraPowers"/> pickups of <paramref name="extraPowerTag"/> and
    /// <paramref name="shapes"/> shapes from the current window, and returns them in field order.
    /// </summary>
    public IReadOnlyList<RicoletSpawnedObject> SpawnShapes(int shapes, int extraPowers, string extraPowerTag)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(shapes);
        ArgumentOutOfRangeException.ThrowIfNegative(extraPowers);
        if (!RicoletTags.IsExtraPower(extraPowerTag))
            throw new ArgumentException($"'{extraPowerTag}' is not a pickup tag.", nameof(extraPowerTag));

        var startX = _settings.XStartingPosition;
        var bigWidth = _settings.BigShapeScale.X;
        var x = _random.Range(Window.MinimumFirstX, Window.MaximumFirstX);
        var y = _settings.YStartingPosition;
        var slots = new List<Vector2>(shapes + extraPowers);
        var made = new List<RicoletSpawnedObject>(shapes + extraPowers);

        for (var i = 0; i < extraPowers; i++)
        {
            y += _random.Range(-VerticalJitter, VerticalJitter);
            slots.Add(new Vector2(x, y));
            made.Add(new RicoletSpawnedObject(extraPowerTag, 0, Vector2.Zero, _settings.ExtraPowerScale(extraPowerTag)));
            x += _random.Range(Window.MinimumStep, Window.MaximumStep);
            if (x >= -startX)
            {
                // Pickups wrap to anywhere between the left edge and x = −1, not to the row window.
                x = _random.Range(startX, -1f);
                var gap = _random.Range(0.03f, 0.06f);
                y += _random.Range(bigWidth, bigWidth + gap);
            }
        }

        for (var i = 0; i < shapes; i++)
        {
            var index = _random.Range(0, _settings.ShapeTemplateTags.Count);
            var tag = _settings.ShapeTemplateTags[index];
            var scale = _settings.ShapeScale(tag);
            y += _random.Range(-VerticalJitter, VerticalJitter);
            slots.Add(new Vector2(x, y));
            x += _random.Range(Window.MinimumStep, Window.MaximumStep);
            if (x >= -startX)
            {
                x = _random.Range(Window.MinimumFirstX, Window.MaximumFirstX);
                var gap = _random.Range(0.025f, 0.06f);
                y += _random.Range(bigWidth, bigWidth + gap);
            }
            // The draw happens for every shape, also once the limit is reached.
            if (_random.Range(0, 2) == 1 && BigShapesCounter < BigShapesMaximumCounter)
            {
                scale += new Vector2(_settings.ValueToAddOnShapeScale);
                BigShapesCounter++;
            }
            made.Add(new RicoletSpawnedObject(tag, index, Vector2.Zero, scale));
        }

        Shuffle(made);
        var placed = new RicoletSpawnedObject[made.Count];
        for (var i = 0; i < made.Count; i++) placed[i] = made[i] with { Position = slots[i] };
        BigShapesCounter = 0;
        return placed;
    }

    /// <summary>Position p swaps with a draw from p to the end, as the app's list shuffle does.</summary>
    private void Shuffle<T>(IList<T> list)
    {
        for (var p = 0; p < list.Count - 1; p++)
        {
            var r = _random.Range(p, list.Count);
            (list[p], list[r]) = (list[r], list[p]);
        }
    }
}
