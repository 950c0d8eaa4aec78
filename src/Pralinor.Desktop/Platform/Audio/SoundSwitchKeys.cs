using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Screens;
using Pralinor.Game.UI;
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
                Confirm(playerData.MusicEnabled ? GameTexts.MusicOn : GameTexts.MusicOff, notices, log);
            }

            if (IsKeyPressed(SoundKey))
            {
                sound.ToggleSound();
                Confirm(playerData.SoundEnabled ? GameTexts.SoundOn : GameTexts.SoundOff, notices, log);
            }
        }
        catch (KeyValueStoreException failure)
        {
            // The switch could not be kept; play goes on and the player learns why it did not stick.
            log.Error(failure.Message);
            notices.Show(failure.Message);
        }
    }

    private static readonly LocalisedTextLookup texts = new();

    // The player reads the confirmation in their language; the log keeps the English, like every other log line.
    private static void Confirm(GameText text, WindowNotices notices, DesktopLog log)
    {
        notices.ShowBrief(texts.Translate(text));
        log.Info(text.English + " (switched with its key).");
    }
}
