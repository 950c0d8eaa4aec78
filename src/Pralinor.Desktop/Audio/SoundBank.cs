using Raylib_cs;

namespace Pralinor.Desktop.Audio;

/// <summary>
/// The game's sound effects by name, synthesised off the main thread while the game starts. The clips are
/// loaded on the device in the first <see cref="Update"/> after the synthesis ends; until then every clip is
/// known by name and plays nothing. Each clip has a few voices so that the same sound can overlap itself (a
/// chain of pops); a new play takes the next voice in turn.
/// </summary>
public sealed class SoundBank : IDisposable
{
    private const int VoicesPerSound = 4;

    private readonly Dictionary<string, Voices> sounds;
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private readonly AudioDevice device;
    private Task<float[][]>? synthesis;
    private bool disposed;

    private SoundBank(AudioDevice device, Task<float[][]> synthesis, Action<string> log)
    {
        this.device = device;
        this.synthesis = synthesis;
        this.log = log;
        sounds = SoundCatalog.All.ToDictionary(clip => clip.Name, _ => Voices.None, StringComparer.Ordinal);
    }

    /// <summary>While false, new sounds are not started; sounds already playing finish.</summary>
    public bool Enabled { get; set; } = true;

    public IEnumerable<string> Names => sounds.Keys;

    /// <summary>True once the synthesis has ended and its clips are loaded (or its failure reported).</summary>
    public bool IsSettled => synthesis is null;

    /// <summary>The samples of every catalog clip, in catalog order; CPU work only, safe on any thread.</summary>
    public static float[][] Synthesise()
    {
        var rendered = new float[SoundCatalog.All.Count][];
        Parallel.For(0, rendered.Length, i => rendered[i] = SoundCatalog.All[i].Render());
        return rendered;
    }

    /// <summary>Synthesises every catalog clip and loads it on the device at once (nothing is loaded on a silent one).</summary>
    public static SoundBank Load(AudioDevice device, Action<string> log)
    {
        var bank = Load(device, Task.FromResult(Synthesise()), log);
        bank.Update();
        return bank;
    }

    /// <summary>
    /// A bank for the clips <paramref name="synthesis"/> is making (see <see cref="Synthesise"/>), loaded by the
    /// first <see cref="Update"/> after it ends. A failed synthesis is logged once and leaves the game silent.
    /// </summary>
    public static SoundBank Load(AudioDevice device, Task<float[][]> synthesis, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(synthesis);
        ArgumentNullException.ThrowIfNull(log);
        return new SoundBank(device, synthesis, log);
    }

    /// <summary>Called once a frame on the window's thread: loads the clips once their synthesis has ended.</summary>
    public void Update()
    {
        if (synthesis is not { IsCompleted: true } done)
        {
            return;
        }

        synthesis = null;
        if (!done.IsCompletedSuccessfully)
        {
            log($"The sound effects could not be synthesised; the game plays on without them: {done.Exception?.GetBaseException().Message}");
            return;
        }

        if (device.IsReady)
        {
            for (var i = 0; i < done.Result.Length; i++)
            {
                sounds[SoundCatalog.All[i].Name] = Voices.Load(done.Result[i]);
            }
        }

        // The device holds its own copy; whoever still holds the task keeps no samples alive.
        Array.Clear(done.Result);
    }

    /// <summary>Plays a clip by name once. An unknown name plays nothing and is logged the first time.</summary>
    public void Play(string name)
    {
        if (!Enabled)
        {
            return;
        }

        if (!sounds.TryGetValue(name, out var voices))
        {
            if (reportedUnknown.Add(name))
            {
                log($"No sound is registered under the name \"{name}\".");
            }

            return;
        }

        voices.PlayNext();
    }

    /// <summary>Stops every voice of the named clip at once.</summary>
    public void Stop(string name)
    {
        if (sounds.TryGetValue(name, out var voices))
        {
            voices.StopAll();
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var voices in sounds.Values)
        {
            voices.Unload();
        }
    }

    private sealed class Voices
    {
        public static readonly Voices None = new([]);

        private readonly Sound[] players;
        private int next;

        private Voices(Sound[] players) => this.players = players;

        public static Voices Load(float[] samples)
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", WaveFile.Encode(samples));
            var source = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            var players = new Sound[VoicesPerSound];
            players[0] = source;
            for (var i = 1; i < players.Length; i++)
            {
                players[i] = Raylib.LoadSoundAlias(source);
            }

            return new Voices(players);
        }

        public void PlayNext()
        {
            if (players.Length == 0)
            {
                return;
            }

            Raylib.PlaySound(players[next]);
            next = (next + 1) % players.Length;
        }

        public void StopAll()
        {
            foreach (var player in players)
            {
                Raylib.StopSound(player);
            }
        }

        public void Unload()
        {
            for (var i = players.Length - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(players[i]);
            }

            if (players.Length > 0)
            {
                Raylib.UnloadSound(players[0]);
            }
        }
    }
}
