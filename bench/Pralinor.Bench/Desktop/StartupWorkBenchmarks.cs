using BenchmarkDotNet.Attributes;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Audio;

namespace Pralinor.Bench.Desktop;

/// <summary>
/// The CPU work of the window's start-up that runs off the main thread while the store, the window and the font
/// open: painting the piece atlas, synthesising the sound effects, synthesising the music. Each is timed alone,
/// with every core free.
/// </summary>
[MemoryDiagnoser]
public class StartupWorkBenchmarks
{
    [Benchmark]
    public AtlasImage PaintAtlas() => AtlasImage.Build(PictureCatalog.All, PieceAtlas.DefaultPictureSize);

    [Benchmark]
    public float[][] SynthesiseSounds() => SoundBank.Synthesise();

    [Benchmark]
    public byte[] SynthesiseMusic() => MusicPlayer.Synthesise();
}
