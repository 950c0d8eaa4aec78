using Pralinor.Core.Platform;
using Pralinor.Game.Scenes;

namespace Pralinor.Core.Meta;

/// <summary>
/// The sound effects and the two sound settings of the whole run. Effects play by registered name, only while the
/// stored "sound_enabled" is 1; switching sound off starts no new effect but lets playing ones finish. Music is
/// muted, never stopped, while "music_enabled" is off. The game keeps exactly one, in a <see cref="RunSingleton{T}"/>,
/// and hands it to the scenes as their sound player.
/// </summary>
public sealed class SoundManager : ISoundPlayer
{
    /// <summary>The clips registered when the manager started, by name in <see cref="nameToSound"/>.</summary>
    public readonly List<AudioClip> sounds;

    public readonly Dictionary<string, AudioClip> nameToSound = new(StringComparer.Ordinal);

    /// <summary>The music of the scene it was started with, or null where there is none.</summary>
    public readonly BackgroundMusic? bgMusic;

    private readonly List<SoundFx> soundPool = [];
    private readonly PlayerData playerData;
    private readonly ISoundOutput output;
    private readonly GameScheduler scheduler;

    /// <summary>Starts the manager: every clip of <paramref name="clips"/> is registered under its name (a later clip of the same name wins).</summary>
    public SoundManager(PlayerData playerData, ISoundOutput output, GameScheduler scheduler, IEnumerable<AudioClip> clips, BackgroundMusic? music = null)
    {
        this.playerData = playerData ?? throw new ArgumentNullException(nameof(playerData));
        this.output = output ?? throw new ArgumentNullException(nameof(output));
        this.scheduler = scheduler ?? throw new ArgumentNullException(nameof(scheduler));
        ArgumentNullException.ThrowIfNull(clips);
        sounds = [.. clips];
        bgMusic = music;
        AddSounds(sounds);
    }

    /// <summary>True while something outside the game (an advertisement) has the screen and the game keeps quiet.</summary>
    public bool IsSilenced { get; private set; }

    /// <summary>
    /// Silences the game while an advertisement is on screen, as a real one does: the music is muted and no new
    /// effect starts (playing ones finish). Lifting it unmutes the music only when the stored "music_enabled" is 1.
    /// The stored settings are never touched.
    /// </summary>
    public void SetSilenced(bool silenced)
    {
        IsSilenced = silenced;
        bgMusic?.SetMuted(silenced || !playerData.MusicEnabled);
    }

    /// <summary>The players currently held by a play, for the display of what is sounding and for checks.</summary>
    public IEnumerable<SoundFx> PlayingSounds => soundPool.Where(player => player.IsPlaying);

    /// <summary>The scenes' and popups' sounds: played once, by name.</summary>
    void ISoundPlayer.PlaySound(string name) => PlaySound(name, loop: false);

    /// <summary>Plays the registered clip of that name; a name nobody registered plays nothing.</summary>
    public void PlaySound(string soundName, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(soundName);
        if (nameToSound.TryGetValue(soundName, out var clip))
        {
            PlaySound(clip, loop);
        }
    }

    /// <summary>
    /// Plays the clip on a free pooled player when the stored "sound_enabled" is 1 and the game is not silenced; the player goes back to the pool
    /// 0.1 s after the clip's length, looping or not.
    /// </summary>
    public void PlaySound(AudioClip? clip, bool loop = false)
    {
        if (clip is null || !playerData.SoundEnabled || IsSilenced)
        {
            return;
        }

        var player = TakePlayer();
        var cut = player.Play(clip, loop);
        output.StartSound(clip.name, loop);
        scheduler.RunFlow(async () =>
        {
            await scheduler.Delay(clip.length + SoundFx.ReleaseMargin, cut);
            Release(player);
        });
    }

    /// <summary>Gives back at once every player whose current clip is the named one, silencing it.</summary>
    public void StopSound(string soundName)
    {
        ArgumentNullException.ThrowIfNull(soundName);
        var stopped = false;
        foreach (var player in soundPool)
        {
            if (player.Clip?.name == soundName)
            {
                player.DisableSoundFx();
                stopped = true;
            }
        }

        if (stopped)
        {
            output.StopSound(soundName);
        }
    }

    /// <summary>Registers more clips by name, as a scene brings its own.</summary>
    public void AddSounds(IEnumerable<AudioClip> clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        foreach (var clip in clips)
        {
            nameToSound[clip.name] = clip;
        }
    }

    /// <summary>Forgets the names of these clips; later plays of them play nothing.</summary>
    public void RemoveSounds(IEnumerable<AudioClip> clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        foreach (var clip in clips)
        {
            nameToSound.Remove(clip.name);
        }
    }

    /// <summary>Stores "sound_enabled" as 1 or 0; effects already playing go on.</summary>
    public void SetSoundEnabled(bool enabled) => playerData.SoundEnabled = enabled;

    /// <summary>Stores "music_enabled" as 1 or 0 and mutes or unmutes the music to match (kept muted while silenced).</summary>
    public void SetMusicEnabled(bool enabled)
    {
        playerData.MusicEnabled = enabled;
        bgMusic?.SetMuted(!enabled || IsSilenced);
    }

    /// <summary>Turns sound effects on when the stored value is not 1, off when it is.</summary>
    public void ToggleSound() => SetSoundEnabled(!playerData.SoundEnabled);

    /// <summary>Turns music on when the stored value is not 1, off when it is, muting or unmuting it.</summary>
    public void ToggleMusic() => SetMusicEnabled(!playerData.MusicEnabled);

    private SoundFx TakePlayer()
    {
        foreach (var player in soundPool)
        {
            if (!player.IsPlaying)
            {
                return player;
            }
        }

        var added = new SoundFx();
        soundPool.Add(added);
        return added;
    }

    private void Release(SoundFx player)
    {
        var clip = player.Clip;
        var looped = player.Loop;
        player.DisableSoundFx();
        // A one-shot clip has finished by now; a looping one sounds until told, unless another play of it still holds it.
        if (clip is not null && looped && !soundPool.Any(other => other.Clip?.name == clip.name))
        {
            output.StopSound(clip.name);
        }
    }
}
