using BenchmarkDotNet.Attributes;
using LocalServices.Gazetteer;

namespace Benchmarks.LocalServices;

/// <summary>
/// Reading the embedded gazetteer, as the first search or place lookup does (once per process): the
/// time and the memory allocated on the way. What stays afterwards is the columns, some 3 MB.
/// </summary>
[MemoryDiagnoser]
public class GazetteerLoadBenchmark
{
    [Benchmark]
    public int Load() => PlaceIndex.Load().Count;
}
