/*
 * Turns the recipes of the effects file into templates that games pick by list position. Shared
 * loads the list on first use, and FromRecipes maps each EffectRecipe through ToTemplate, which
 * wraps a builder instead of building objects at once. When the builder runs, it makes a root
 * object, lets ParticleRecipe.ApplyTo copy the designer's values onto its system, adds child
 * systems below it and attaches the SingleParticleEffectManager that later plays and removes the
 * copy. ParticleEffectManager is the consumer: it indexes the list and instantiates the chosen
 * template.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>The list of effect templates; games name an effect by its index in it.</summary>
public sealed class ParticleEffectData
{
    /// <summary>
    /// The position in this list is the effect's identity for callers, so inserting or reordering
    /// entries changes which effect an existing index plays.
    /// </summary>
    public List<Template> listOfParticleSystems = new();

    /// <summary>
    /// Stays null until Shared is first read. If loading throws, nothing is stored and the next
    /// read tries again.
    /// </summary>
    private static ParticleEffectData? _shared;

    /// <summary>The build's effects, made from <c>data/effects.json</c>.</summary>
    public static ParticleEffectData Shared => _shared ??= FromRecipes(DataAssets.Load<List<EffectRecipe>>("effects.json"));

    /// <summary>
    /// Select and ToList keep the input order, so the third recipe in the JSON becomes index 2.
    /// </summary>
    public static ParticleEffectData FromRecipes(IEnumerable<EffectRecipe> recipes) => new()
    {
        listOfParticleSystems = recipes.Select(EffectRecipe.ToTemplate).ToList(),
    };
}

/// <summary>One effect: a root particle system and optional child systems, each played once by its copy.</summary>
public sealed record EffectRecipe(string Name, ParticleRecipe System, List<ParticleRecipe>? Children = null)
{
    /// <summary>
    /// The delegate captures the recipe and creates new objects on each run, under the parent it is
    /// given.
    /// </summary>
    public static Template ToTemplate(EffectRecipe recipe) => new(recipe.Name, parent =>
    {
        var root = new GameObject(recipe.Name, parent);
        var system = root.AddComponent<ParticleSystem>();
        recipe.System.ApplyTo(system);
        // An effect without children in the JSON has null here and is treated as an empty list.
        // The order matters: SpawnParticleEffectAndChangeItsSize resizes the child at index 0,
        // which comes from the first child recipe.
        foreach (var child in recipe.Children ?? new List<ParticleRecipe>())
            child.ApplyTo(new GameObject($"{recipe.Name} part", root.Transform).AddComponent<ParticleSystem>());
        // Only the root system is handed over, so it alone decides how long the copy lives; a
        // child that needs more time than the root is not waited for.
        root.AddComponent<SingleParticleEffectManager>(m => m._particleEffect = system);
        return root;
    });
}

/// <summary>The designer's parameters of one particle system; colours are "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed record ParticleRecipe
{
    public float Duration { get; init; } = 1f;
    public bool Loop { get; init; }
    /// <summary>
    /// Arrays of this kind are read by first and last element, so { 2 } means 2 to 2, { 1, 3 }
    /// means 1 to 3, and an empty array throws in ApplyTo.
    /// </summary>
    public float[] Lifetime { get; init; } = { 1f, 1f };
    public float[] Speed { get; init; } = { 2f, 2f };
    public float[] Size { get; init; } = { 0.2f, 0.2f };
    public string[] Colors { get; init; } = { "#FFFFFF" };
    public float[] Gravity { get; init; } = { 0f, 0f };
    public float Rate { get; init; }
    public ParticleBurst[] Bursts { get; init; } = Array.Empty<ParticleBurst>();
    public EmitterShape Shape { get; init; } = EmitterShape.Circle;
    public float Radius { get; init; }
    public float ConeAngle { get; init; } = 25f;
    public float[] BoxSize { get; init; } = { 1f, 1f };
    public float[] SizeOverLifetime { get; init; } = { 1f, 1f };
    public float EndAlpha { get; init; } = 1f;
    public ParticleShape Particle { get; init; } = ParticleShape.Circle;
    public bool Unscaled { get; init; }
    public int SortingOrder { get; init; } = 100;

    public void ApplyTo(ParticleSystem system)
    {
        // Starting is left to PlayParticleEffect, because the spawner still changes size, scale
        // and position after the copy is built.
        system.PlayOnAwake = false;
        system.Duration = Duration;
        system.Loop = Loop;
        system.StartLifetime = new MinMax(Lifetime[0], Lifetime[^1]);
        system.StartSpeed = new MinMax(Speed[0], Speed[^1]);
        system.StartSize = new MinMax(Size[0], Size[^1]);
        system.StartColor = ColorChoice.RandomOf(Colors.Select(Color.FromHex).ToArray());
        // Here the two elements are X and Y, not a range: a single { -3 } pulls by -3 on both
        // axes, so a purely vertical pull needs { 0, -3 }.
        system.Gravity = new Vector2(Gravity[0], Gravity[^1]);
        system.RateOverTime = Rate;
        // Bursts are appended while the other settings are overwritten, so applying a recipe twice
        // to one system would double its bursts.
        system.Bursts.AddRange(Bursts);
        system.Shape = Shape;
        system.ShapeRadius = Radius;
        system.ConeAngle = ConeAngle;
        // Width and height; a single { 2 } gives a 2 by 2 box.
        system.BoxSize = new Vector2(BoxSize[0], BoxSize[^1]);
        system.SizeOverLifetime = new FloatOverLifetime(SizeOverLifetime[0], SizeOverLifetime[^1]);
        // Both ends are white and only alpha changes: the default EndAlpha of 1 gives no fade, and
        // 0 fades the particle out completely.
        system.ColorOverLifetime = new ColorOverLifetime(Color.White, Color.White.WithAlpha(EndAlpha));
        system.ParticleShape = Particle;
        system.UseUnscaledTime = Unscaled;
        system.SortingOrder = SortingOrder;
    }
}
