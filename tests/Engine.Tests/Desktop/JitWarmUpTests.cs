/*
 * Checks that methods can be compiled ahead of use without being run. JitWarmUp.Compile takes
 * single method handles, MethodList.Of gathers the handles of chosen types, and JitWarmUp.Start
 * does the work in the background until disposed. Witness supplies the methods, and Seen records
 * which of them ran.
 */
using System.Reflection;
using Quillon.Desktop;

namespace Quillon.Engine.Tests.Desktop;

public class JitWarmUpTests
{
    /// <summary>
    /// A struct matters here: the runtime shares generic code between reference types but needs
    /// separate code for each value type.
    /// </summary>
    public struct Cell
    {
        public int X;
    }

    /// <summary>What of <see cref="Witness"/> ran: 1 for its static constructor, 10 for each call of Touch, 100 for Dispose.</summary>
    private static class Seen
    {
        /// <summary>
        /// Kept outside Witness, because reading a static field there would run the static
        /// constructor and spoil the expected 0.
        /// </summary>
        public static int Runs;
    }

    private sealed class Witness : IDisposable
    {
        public static readonly List<Cell> Cells;

        /// <summary>
        /// An explicit static constructor runs exactly at first use; with a bare field initializer
        /// the runtime could choose an earlier moment.
        /// </summary>
        static Witness()
        {
            Seen.Runs += 1;
            Cells = new List<Cell>();
        }

        public static int Touch() => Seen.Runs += 10;

        /// <summary>
        /// Listed but not called: its Select from Cell to int is an instantiation that the followed
        /// list must contain.
        /// </summary>
        public static int[] Query(Cell[] cells) => cells.Select(c => c.X).Where(x => x > 0).ToArray();

        public void Dispose() => Seen.Runs += 100;
    }

    private static MethodBase Method(string name) => typeof(Witness).GetMethod(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance)!;

    [Fact]
    public void CompilingRunsNeitherTheMethodsNorTheStaticConstructor()
    {
        var cctor = typeof(Witness).TypeInitializer!;
        JitWarmUp.Compile(cctor.MethodHandle);
        JitWarmUp.Compile(Method(nameof(Witness.Touch)).MethodHandle);
        JitWarmUp.Compile(Method(nameof(Witness.Dispose)).MethodHandle);

        // Still 0 after three compilations. The call below then adds 1 for the static constructor
        // and 10 for Touch.
        Assert.Equal(0, Seen.Runs);
        // The compiled code runs as it would have: the static constructor first, then the method.
        Assert.Equal(11, Witness.Touch());
    }

    [Fact]
    public void TheListFollowsGenericCodeOverStructsOnlyWhenAsked()
    {
        var assemblies = new[] { typeof(Witness).Assembly };
        Func<Type, bool> onlyWitness = t => t == typeof(Witness);
        // The filter admits Witness alone, so methods of List and Enumerable can enter the list
        // only by being followed from its code.
        var plain = MethodList.Of(assemblies, onlyWitness, generics: false, CancellationToken.None);
        var followed = MethodList.Of(assemblies, onlyWitness, generics: true, CancellationToken.None);

        var add = typeof(List<Cell>).GetMethod(nameof(List<Cell>.Add))!.MethodHandle.Value;
        // Select has two overloads; the one whose delegate has two type arguments is the one
        // without an index, as Query uses.
        var select = typeof(Enumerable).GetMethods().First(m => m.Name == nameof(Enumerable.Select) && m.GetParameters()[1].ParameterType.GetGenericArguments().Length == 2)
            .MakeGenericMethod(typeof(Cell), typeof(int)).MethodHandle.Value;
        Assert.Contains(Method(nameof(Witness.Query)).MethodHandle.Value, plain);
        Assert.Contains(typeof(Witness).TypeInitializer!.MethodHandle.Value, plain);
        Assert.DoesNotContain(add, plain);
        Assert.Contains(add, followed);
        Assert.Contains(select, followed);
    }

    [Fact]
    public void AStoppedListEndsEarly()
    {
        using var stop = new CancellationTokenSource();
        stop.Cancel();
        Assert.Empty(MethodList.Of([typeof(object).Assembly], _ => true, generics: true, stop.Token));
    }

    [Fact]
    public void DisposingStopsAWarmUpStillAtWorkAndCanBeRepeated()
    {
        // The whole base library is far more than can be compiled before Dispose is reached.
        var warmUp = JitWarmUp.Start([typeof(object).Assembly], _ => true, workers: 2, generics: true, batched: true);
        // There is nothing to assert: the test passes when both calls return without throwing.
        warmUp.Dispose();
        warmUp.Dispose();
    }
}
