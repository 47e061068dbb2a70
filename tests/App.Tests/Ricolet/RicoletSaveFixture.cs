using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

/// <summary>A private folder of its own for each test, and the known run the layout tests write.</summary>
internal sealed class RicoletSaveFixture : IDisposable
{
    public const string Key = "Greet!Earth!789!";

    public RicoletSaveFixture()
    {
        Root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ricolet-save-" + Guid.NewGuid().ToString("N"));
        Storage = new AppStorage(Root);
        File = new RicoletSaveFile(Storage, new RicoletSaveCipher(Key));
    }

    public string Root { get; }

    public AppStorage Storage { get; }

    public RicoletSaveFile File { get; }

    public string FilePath => File.FilePath;

    public string[] FilesInFolder() => Directory.GetFiles(Root).Select(f => System.IO.Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();

    /// <summary>A run past its first milestone with one shape and one pickup on the field, the revive spent.</summary>
    public static RicoletLevelData KnownRun() => new()
    {
        score = 1003,
        currentScore = 3,
        scoreDifference = 1000,
        maxScoreToReach = 2000,
        amountOfObjectsInScene = 2,
        minimumInclusiveAmountToDestroyOnShape = 5,
        maximumExclusiveAmountToDestroyOnShape = 12,
        amountOfSmallBalls = 3,
        amountOfBigBalls = 1,
        isReviveHappenedOnce = true,
    };

    public static ShapeItem[] KnownField() =>
    [
        ShapeItem.Of("Small Shape(Clone)", RicoletTags.SmallShape, 2, 7, new Vector2(-1.5f, 0.25f), new Vector2(0.45f), 0f),
        // Whatever a pickup's object says, its entry keeps no index and no count.
        ShapeItem.Of("Clone EP(Clone)", RicoletTags.CloneExtraPower, 1, 9, new Vector2(0.5f, -1.125f), new Vector2(0.7f), 0f),
    ];

    /// <summary>The known run's JSON, written out by hand.</summary>
    public const string KnownJson =
        "{\"Score\":1003,\"CurrentScore\":3,\"ScoreDifference\":1000,\"MaxScoreToReach\":2000,\"AmountOfObjectsInScene\":2," +
        "\"MinimumInclusiveAmountToDestroyOnShape\":5,\"MaximumExclusiveAmountToDestroyOnShape\":12,\"AmountOfSmallBalls\":3,\"AmountOfBigBalls\":1," +
        "\"ListOfSpawnedShapeItems\":[" +
        "{\"shapeName\":\"Small Shape(Clone)\",\"shapeTag\":\"Small Shape\",\"shapeIndex\":2,\"amountToDestroy\":7," +
        "\"shapePosition\":{\"x\":-1.5,\"y\":0.25,\"z\":0},\"shapeScale\":{\"x\":0.45,\"y\":0.45,\"z\":0},\"shapeRotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1}}," +
        "{\"shapeName\":\"Clone EP(Clone)\",\"shapeTag\":\"Clone EP\",\"shapeIndex\":0,\"amountToDestroy\":0," +
        "\"shapePosition\":{\"x\":0.5,\"y\":-1.125,\"z\":0},\"shapeScale\":{\"x\":0.7,\"y\":0.7,\"z\":0},\"shapeRotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1}}]," +
        "\"IsReviveHappenedOnce\":true}";

    /// <summary>
    /// The file's text for <see cref="KnownJson"/>, computed outside the program:
    /// <c>printf '%s' "$json" | openssl enc -aes-128-ecb -nosalt -K $(printf 'Greet!Earth!789!' | xxd -p) | base64 -w0</c>
    /// (openssl pads with PKCS#7 by default).
    /// </summary>
    public const string KnownBase64 =
        "RGEKRDzdkHCNnnxCApJ6HIe2usUnjAI1jv7woPEmmhTkdrGjJLuA/1WofM4uI01TjdOjOkdafcCiijy/RG6q65pMP5QXAc9IkBg5yJAkCggV677xdCvrPIcECR+D" +
        "wncO+lPpdtThVBZbwmsOlgb8OW0ZStwH2Ci+YantDbGDffpjA6o72fso6kmrpJFageJrADP5/1ZVBDCTHb78au42wnrGey6s+D1Lu19C6RyKWxzA+0AMSFOswvBB" +
        "XedxUxak73qyr4STjClG/IHW4GjIlXplFLsQksHxafGsgKPFz0dg8KU1RPbo/8jwo8KhP74i3mm0l1mN27EDXZCCPbdurCIG8tPYzdkj7NkP7aVeaTjPDZVwrqFS" +
        "mPt/jcxB76btx7GWwaMRchJ0EsDj4klCnC7u5XMDPGyuvebP++8oboHskl6h9qNeY0ct6+pWb4yz2Wbd75g+qr1JeR5xMzlR6vhdYiQH8GI8xGsRNiUoLzqKrv4U" +
        "x/++QUf7kyPH1R3FplHgRTUwNwEePKLxjwQ1E5g1kSqtYOWyoOAu2/NJ6PiNE1hc9WLBm5gnq+YdlIuuUsJeojsv/UPQ01GN8kybA38tIpxjjGe3Q3o17sCzJzoW" +
        "5QduiTJ8JKgN0ynYWnbI9HIQg+2SQ8LiIJRZGAB8n7gO3pDtD1SM8HwnpuhRRSYhQeKw8czEt/Q+o/h8Yo5T64beRZgu9XM2bR1HiM9EtYcCFTLK6qQ36plxNdkZ" +
        "CHc3XIJc0xgAe3mLxkpJdyCtDLba3TRJ19qbhc0dw3fe/hGUXLaR8dvRdTnuHT+HdAxe3nhoNDe/17T6MeF5+wAGMbvSD2MyNFfAqAJnitSL+mbVA//pyPwVX4q9" +
        "Xvb3KTpuAxnYTQGJGWzCs+zJRtj76M7CvRfwX9KL+8p2dTDljfYhlURtNw+J9+jl8tvSjqI5/Q11y9Qv2z3wqux1MHBFpWLw93IGNHUIcI3Hk8XbLQ==";

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }
}
