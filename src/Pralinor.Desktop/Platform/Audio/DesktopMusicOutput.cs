using Pralinor.Core.Meta;
using Pralinor.Desktop.Audio;

namespace Pralinor.Desktop.Platform.Audio;

/// <summary>The background music on the window's music player; muting turns its volume down and lets the tune run on.</summary>
internal sealed class DesktopMusicOutput(MusicPlayer player) : IMusicOutput
{
    private readonly MusicPlayer player = player ?? throw new ArgumentNullException(nameof(player));

    public bool Muted
    {
        get => !player.Enabled;
        set => player.Enabled = !value;
    }

    public void Play() => player.Play();
}
