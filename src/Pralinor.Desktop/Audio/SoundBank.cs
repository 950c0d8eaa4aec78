using Raylib_cs;

namespace Pralinor.Desktop.Audio;

/// <summary>
/// The game's sound effects by name, synthesised at start-up. Each clip has a few voices so that the same
/// sound can overlap itself (a chain of pops); a new play takes the next voice in turn.
/// </summary>
public sealed class SoundBank : IDisposable
{
    private const int VoicesPerSound = 4;

    private readonly Dictionary<string, Voices> sounds;
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private bool disposed;

    private SoundBank(Dictionary<string, Voices> sounds, Action<string> log)
    {
        this.sounds = sounds;
        this.log = log;
    }

    /// <summary>While false, new sounds are not started; sounds already playing finish.</summary>
    public bool Enabled { get; set; } = true;

    public IEnumerable<string> Names => sounds.Keys;

    /// <summary>Synthesises every catalog clip and loads it on the device (nothing is loaded on a silent one).</summary>
    public static SoundBank Load(AudioDevice device, Action<string> log)
    {
        var rendered = new float[SoundCatalog.All.Count][];
        Parallel.For(0, rendered.Length, i => rendered[i] = SoundCatalog.All[i].Render());
        var sounds = new Dictionary<string, Voices>(StringComparer.Ordinal);
        for (var i = 0; i < rendered.Length; i++)
        {
            sounds.Add(SoundCatalog.All[i].Name, device.IsReady ? Voices.Load(rendered[i]) : Voices.None);
        }

        return new SoundBank(sounds, log);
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
