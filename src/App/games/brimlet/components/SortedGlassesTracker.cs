using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon;

/// <summary>
/// Checks both glasses after every pour. A glass of four equal layers counts once: a vibration, effect 0
/// above it, and it can no longer be touched (sound 13). When as many glasses are sorted as the level has
/// colours, the level is sorted; that win goes through the scene's <see cref="WinOnceGuard"/> first, so a
/// skip that already won this load leaves it unreported.
/// </summary>
public partial class SortedGlassesTracker
{
    public const int SortedEffect = 0;
    public const int SortedSound = 13;
    public static readonly Vector3 EffectOffset = new(0f, 0.6f, 0f);

    public WinOnceGuard _winOnceGuard = new();

    private readonly SortTally _tally = new();

    /// <summary>Raised with false when the level is sorted.</summary>
    public static event Action<bool>? OnGlassesSortedSuccessfully;

    public int TotalNumberOfSortedGlasses => _tally.Total;

    public int CurrentNumberOfSortedGlasses => _tally.Current;

    protected override void Awake()
    {
        Own(() => GlassesGeneratorManager.OnLevelValuesGeneratedSuccessfully += SetValues, () => GlassesGeneratorManager.OnLevelValuesGeneratedSuccessfully -= SetValues);
        Own(() => WaterInGlassManager.OnGlassFilledSuccessfully += CheckIfGlassSorted, () => WaterInGlassManager.OnGlassFilledSuccessfully -= CheckIfGlassSorted);
    }

    public void SetValues(int totalNumberOfSortedGlasses) => _tally.SetValues(totalNumberOfSortedGlasses);

    public void CheckIfGlassSorted(Transform glassTransform)
    {
        if (!glassTransform.GameObject.TryGetComponent<WaterInGlassManager>(out var glass)) return;
        if (glass.IsGlassSorted || !IsGlassSortedSuccessfully(glass.ArrayOfWaterColors, glass.TotalNumberOfColorsInGlass)) return;
        VibrationManager.Instance?.VibratePhone();
        var p = glassTransform.Position;
        RaiseOnGlassSortedSuccessfully(new Vector3(p.X, p.Y, 0f) + EffectOffset, SortedEffect);
        if (_tally.CheckIfGlassSorted(glass.Glass) == SortCheck.LevelSorted) RaiseLevelSorted();
        TagChangerUtil.ChangeObjectTag(glassTransform, BrimletTags.GlassUntagged);
        SoundHandler.SoundInstance?.PlayAudioClip(SortedSound);
    }

    /// <summary>Counts one sorted glass and, at the level's colour count, reports the level sorted (once per load).</summary>
    public void UpdateTotalNumberOfSortedGlasses()
    {
        if (_tally.UpdateTotalNumberOfSortedGlasses() == SortCheck.LevelSorted) RaiseLevelSorted();
    }

    /// <summary>Four layers of one colour; an empty (white) or poured-out (clear) bottom never is.</summary>
    public bool IsGlassSortedSuccessfully(Color[] colors, int count)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (count != Glass.FullSize || colors.Length == 0) return false;
        var bottom = colors[0];
        if (DistanceSquared(bottom, Color.White) < 1e-10f || DistanceSquared(bottom, Color.Clear) < 1e-10f) return false;
        return colors.All(c => c == bottom);
    }

    private void RaiseLevelSorted()
    {
        if (_winOnceGuard.TryClaim(isSkip: false)) OnGlassesSortedSuccessfully?.Invoke(false);
    }

    private static float DistanceSquared(Color a, Color b)
    {
        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al;
    }
}
