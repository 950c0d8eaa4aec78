using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Screens;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Platform.Audio;

/// <summary>
/// M switches the music and S the sound effects, through the sound manager so the stored "music_enabled" and
/// "sound_enabled" change with them; a brief notice says which way. They stand in for the pause popup's toggles.
/// </summary>
internal static class SoundSwitchKeys
{
    public const KeyboardKey MusicKey = KeyboardKey.M;
    public const KeyboardKey SoundKey = KeyboardKey.S;

    public static void Handle(SoundManager sound, PlayerData playerData, WindowNotices notices, DesktopLog log)
    {
        ArgumentNullException.ThrowIfNull(sound);
        ArgumentNullException.ThrowIfNull(playerData);
        ArgumentNullException.ThrowIfNull(notices);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            if (IsKeyPressed(MusicKey))
            {
                sound.ToggleMusic();
                Confirm(playerData.MusicEnabled ? "Music on" : "Music off", notices, log);
            }

            if (IsKeyPressed(SoundKey))
            {
                sound.ToggleSound();
                Confirm(playerData.SoundEnabled ? "Sound on" : "Sound off", notices, log);
            }
        }
        catch (KeyValueStoreException failure)
        {
            // The switch could not be kept; play goes on and the player learns why it did not stick.
            log.Error(failure.Message);
            notices.Show(failure.Message);
        }
    }

    private static void Confirm(string text, WindowNotices notices, DesktopLog log)
    {
        notices.ShowBrief(text);
        log.Info(text + " (switched with its key).");
    }
}
