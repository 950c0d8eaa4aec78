using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Core.Replays;
using Pralinor.Desktop.Input;
using Pralinor.Desktop.Screens;
using Pralinor.Game.UI;
using Raylib_cs;

namespace Pralinor.Desktop.Platform.Audio;

/// <summary>
/// M switches the music and S the sound effects, as commands of the run (so a recording keeps them) that the sound
/// manager carries out, changing the stored "music_enabled" and "sound_enabled"; a brief notice says which way. They stand in for the pause popup's toggles.
/// </summary>
internal static class SoundSwitchKeys
{
    public const KeyboardKey MusicKey = KeyboardKey.M;
    public const KeyboardKey SoundKey = KeyboardKey.S;

    /// <summary>Gives the run the switch of each key pressed this frame, and says which way it went.</summary>
    public static void Handle(Action<RunCommand> give, PlayerData playerData, WindowNotices notices, DesktopLog log)
    {
        ArgumentNullException.ThrowIfNull(give);
        ArgumentNullException.ThrowIfNull(playerData);
        ArgumentNullException.ThrowIfNull(notices);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            if (PressedKeys.WasPressed(MusicKey))
            {
                give(RunCommand.ToggleMusic);
                Confirm(playerData.MusicEnabled ? GameTexts.MusicOn : GameTexts.MusicOff, notices, log);
            }

            if (PressedKeys.WasPressed(SoundKey))
            {
                give(RunCommand.ToggleSound);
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
