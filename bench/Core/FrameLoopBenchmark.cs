/*
 * Times HeadlessHost.StepFrame on a scene that Setup builds and Cleanup disposes. The invocations
 * step the same host, so the Ticker counts and the routines carry on from one to the next.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Runtime.Hosting;
using Runtime.Scene;

namespace Benchmarks.Core;

/// <summary>An empty frame of the loop: 100 objects with an update each and 50 running routines.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (var i = 0; i < 100; i++)
        {
            var ticker = host.Scene.CreateObject($"Object {i}").AddComponent<Ticker>();
            if (i < 50)
            {
                ticker.StartRoutine(Forever());
            }
        }
        // Runs one frame here, so that first-frame work stays out of the measurement.
        host.StepFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void EmptyFrame() => host.StepFrame();

    private static IEnumerator Forever()
    {
        // Must not end: a finished routine would leave later frames with less to do.
        while (true)
        {
            yield return null;
        }
    }

    private sealed class Ticker : Component
    {
        public int Count { get; private set; }

        protected override void Update() => Count++;
    }
}
