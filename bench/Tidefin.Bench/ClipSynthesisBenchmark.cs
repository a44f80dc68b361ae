using BenchmarkDotNet.Attributes;
using Tidefin.Content.Sound;

namespace Tidefin.Bench;

/// <summary>Making the eight clips of the catalogue, which the game does once at start-up.</summary>
[MemoryDiagnoser]
public class ClipSynthesisBenchmark
{
    [Benchmark]
    public GameClips Synthesise() => GameClips.Synthesise();
}
