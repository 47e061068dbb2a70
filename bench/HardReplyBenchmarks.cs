using Quillon.TestKit;
using BenchmarkDotNet.Attributes;
using Quillon.Games.QuillonGame;
using Quillon.Games.QuillonGame.Ai;

namespace Quillon.Bench;

/// <summary>
/// The hard player's reply to the human's first move in the centre of a large board: the production
/// search against the step-by-step one that evaluates the whole board at every node.
/// </summary>
[MemoryDiagnoser]
public class HardReplyBenchmarks
{
    private List<int> _cells = [];
    private MiniMax _fast = null!;
    private MiniMaxReference _reference = null!;

    [Params(9, 11)]
    public int Size { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var data = GridSizeRules.CreateGridData(Size);
        _cells = Enumerable.Repeat(0, Size * Size).ToList();
        _cells[Size * Size / 2] = 1;
        _fast = new MiniMax(_cells, data) { Ai = 2, Player = 1 };
        _reference = new MiniMaxReference(_cells, data) { Ai = 2, Player = 1 };
        if (_fast.FindPlayableMove(_cells) != _reference.FindBestMove(_cells))
        {
            throw new InvalidOperationException("The two searches disagree on the reply.");
        }
    }

    [Benchmark(Baseline = true)]
    public Move Reference() => _reference.FindBestMove(_cells);

    [Benchmark]
    public Move Fast() => _fast.FindPlayableMove(_cells);
}
