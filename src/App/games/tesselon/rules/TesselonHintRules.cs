using System.Numerics;

namespace Quillon.Games.Tesselon;

/// <summary>
/// The hint ghosts: ghost k is an untouchable copy of shard k (tray order) lying at full size on the
/// shard's own cells, piece i on cell i. A hint shows the first ghost that is hidden and whose shard is
/// not on its own place; a ghost hides again when its shard snaps onto its own place or the level is won,
/// and may be shown again later.
/// </summary>
public sealed class TesselonHintRules
{
    /// <summary>The alpha a shown ghost pulses from.</summary>
    public const float CurrentAlpha = 0.4f;

    public const float DesiredAlpha = 0.9f;

    private readonly IReadOnlyList<Shard> _shards;
    private readonly bool[] _isShardHinting;

    /// <summary>Makes one hidden ghost per shard of <paramref name="listOfShards"/>.</summary>
    public TesselonHintRules(IReadOnlyList<Shard> listOfShards)
    {
        _shards = listOfShards ?? throw new ArgumentNullException(nameof(listOfShards));
        _isShardHinting = new bool[listOfShards.Count];
    }

    public bool IsShardHinting(int k) => _isShardHinting[k];

    /// <summary>Where ghost k's pieces lie: the world centres of its shard's own cells, in piece order.</summary>
    public IReadOnlyList<Vector2> GhostPiecePositions(int k) => _shards[k].ListOfHexagonsUsed.Select(c => c.WorldPosition).ToList();

    /// <summary>Shows the next ghost that can be shown, then runs the check.</summary>
    public HintResult HintShardClone()
    {
        var revealed = -1;
        for (var k = 0; k < _isShardHinting.Length; k++)
        {
            if (_isShardHinting[k] || _shards[k].IsShardOnGrid) continue;
            _isShardHinting[k] = true;
            revealed = k;
            break;
        }
        return new HintResult(revealed, CheckIfAllShardsAreHintingOnGrid());
    }

    /// <summary>True while at least one shard is neither hinted nor on its own place; runs after every snap and return too.</summary>
    public bool CheckIfAllShardsAreHintingOnGrid() =>
        Enumerable.Range(0, _isShardHinting.Length).Count(k => _isShardHinting[k] || _shards[k].IsShardOnGrid) < _isShardHinting.Length;

    /// <summary>After a snap: hides the ghost of <paramref name="shard"/> when it is on its own place; returns the hidden ghost's index or −1.</summary>
    public int CallStopAnimatingShardCloneOnHexagonGrid(Shard shard)
    {
        ArgumentNullException.ThrowIfNull(shard);
        if (!shard.IsShardOnGrid) return -1;
        return StopAnimatingTheShardClone(shard.ShardIndex) ? shard.ShardIndex : -1;
    }

    /// <summary>On the win: hides every shown ghost and returns their indexes.</summary>
    public IReadOnlyList<int> StopHintingShardClones() =>
        Enumerable.Range(0, _isShardHinting.Length).Where(StopAnimatingTheShardClone).ToList();

    /// <summary>A shown ghost's alpha <paramref name="time"/> seconds of game time after start: from 0.4 to 0.75 and back every 0.667 s.</summary>
    public static float PulseAlpha(float time) => TesselonMath.MoveTowards(CurrentAlpha, DesiredAlpha, TesselonMath.PingPong(time * 1.05f, 0.35f));

    private bool StopAnimatingTheShardClone(int k)
    {
        if (k < 0 || k >= _isShardHinting.Length || !_isShardHinting[k]) return false;
        _isShardHinting[k] = false;
        return true;
    }
}
