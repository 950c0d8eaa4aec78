namespace Pralinor.Core.Meta;

/// <summary>The background music of the whole run: started with its scene, muted rather than stopped when switched off.</summary>
public sealed class BackgroundMusic(IMusicOutput output, PlayerData playerData)
{
    private readonly IMusicOutput output = output ?? throw new ArgumentNullException(nameof(output));
    private readonly PlayerData playerData = playerData ?? throw new ArgumentNullException(nameof(playerData));

    public bool IsMuted => output.Muted;

    /// <summary>Called when the music's scene starts: muted first when the stored "music_enabled" is not 1, then played.</summary>
    public void Start()
    {
        output.Muted = !playerData.MusicEnabled;
        output.Play();
    }

    /// <summary>Mutes or unmutes the running music; it never stops.</summary>
    public void SetMuted(bool muted) => output.Muted = muted;
}
