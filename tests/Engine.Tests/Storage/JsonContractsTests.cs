/*
 * Checks that running JsonContracts.Prepare on serializer options changes neither the JSON written
 * nor the way it is read. Each test compares prepared options with a fresh, unprepared set.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quillon.Engine.Tests.Storage;

public class JsonContractsTests
{
    public sealed class Item
    {
        public string Name { get; set; } = "";

        public Vector3 At { get; set; }
    }

    public sealed class Record
    {
        public int Score { get; set; }

        public List<Item> Items { get; set; } = new();

        public Dictionary<string, Item[]> ByTag { get; set; } = new();
    }

    /// <summary>
    /// Has no parameterless constructor and a required member, so it cannot be created empty and
    /// then filled.
    /// </summary>
    public sealed record Strict(int Level, string Name)
    {
        public required Item First { get; init; }
    }

    /// <summary>
    /// Returns new options each time, because they lock and cache contracts on first use.
    /// IncludeFields matters for Vector3, whose X, Y and Z are fields: without it At is written as
    /// {}.
    /// </summary>
    private static JsonSerializerOptions Options() => new() { IncludeFields = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    private static readonly Record Sample = new()
    {
        Score = 7,
        Items = [new Item { Name = "a", At = new Vector3(1, 2, 3) }],
        ByTag = new() { ["t"] = [new Item { Name = "b" }] },
    };

    [Fact]
    public void PreparedContractsWriteAndReadTheSameJson()
    {
        var prepared = Options();
        JsonContracts.Prepare(prepared, typeof(Record));

        var json = JsonSerializer.Serialize(Sample, prepared);
        Assert.Equal(JsonSerializer.Serialize(Sample, Options()), json);
        Assert.Equal(json, JsonSerializer.Serialize(JsonSerializer.Deserialize<Record>(json, prepared), Options()));
    }

    [Fact]
    public void ATypeThatCannotBeMadeFromDefaultsIsStillPreparedAndReadsAsBefore()
    {
        var prepared = Options();
        JsonContracts.Prepare(prepared, typeof(Strict));

        const string json = """{"Level":3,"Name":"x","First":{"Name":"a","At":{}}}""";
        // Missing constructor arguments fall back to defaults, so it is the absent required First
        // that throws.
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Strict>("{}", prepared));
        Assert.Equal(JsonSerializer.Serialize(JsonSerializer.Deserialize<Strict>(json, Options())), JsonSerializer.Serialize(JsonSerializer.Deserialize<Strict>(json, prepared)));
    }
}
