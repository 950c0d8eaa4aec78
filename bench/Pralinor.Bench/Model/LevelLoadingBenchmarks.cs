using BenchmarkDotNet.Attributes;
using Pralinor.Core;
using Pralinor.Game.Common;

namespace Pralinor.Bench.Model;

/// <summary>
/// The board reads a fresh copy of its level at every start and restart, and the bot simulator does so for
/// every attempt: the cost of one 9×9 level read, from the file and from bytes already in memory.
/// </summary>
[MemoryDiagnoser]
public class LevelLoadingBenchmarks
{
    private const string Resource = "Levels/3";
    private readonly ContentFolder content = new(FileUtils.ContentRoot);
    private byte[] levelBytes = [];

    [GlobalSetup]
    public void ReadFileOnce()
    {
        levelBytes = File.ReadAllBytes(content.PathOf(Resource));
        var level = content.LoadJsonFile<Level>(Resource);
        if (level.width * level.height != 81)
        {
            throw new InvalidOperationException(Resource + " is no longer a 9×9 level; point the benchmark at one.");
        }
    }

    [Benchmark(Baseline = true)]
    public Level ReadFromFile() => content.LoadJsonFile<Level>(Resource);

    [Benchmark]
    public Level ReadFromMemory() => GameJsonReader.Read<Level>(levelBytes, Resource);
}
