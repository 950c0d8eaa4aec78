using System.Numerics;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The pause popup: sound and music toggles and the way out of the level. While it is open the pause button is
/// lifted over its backdrop so a second tap on it closes the popup; a tap on the backdrop closes it too.
/// </summary>
public sealed class InGameSettingsPopup : Popup
{
    public const string SoundOnPicture = "Popup/SoundOn";
    public const string SoundOffPicture = "Popup/SoundOff";
    public const string MusicOnPicture = "Popup/MusicOn";
    public const string MusicOffPicture = "Popup/MusicOff";

    public AnimatedButton soundButton = null!;
    public AnimatedButton musicButton = null!;
    public AnimatedButton exitButton = null!;

    private GameScene? GameScene => parentScene as GameScene;

    public override void Start()
    {
        ShowSettings();
        if (GameScene is { } scene)
        {
            scene.settingsButton.node.SortingOrder = Group.SortingOrder + 1;
        }
    }

    public override void OnBackgroundClick() => Close();

    public void OnSoundButtonPressed()
    {
        Services.sound.ToggleSound();
        ShowSettings();
    }

    /// <summary>Toggles the music setting; switching it off mutes the music at once.</summary>
    public void OnMusicButtonPressed()
    {
        Services.sound.ToggleMusic();
        ShowSettings();
    }

    /// <summary>Puts the pause button back, closes this popup and asks whether to leave the level.</summary>
    public void OnExitButtonPressed()
    {
        LowerSettingsButton();
        var scene = parentScene;
        Close();
        if (scene is not null)
        {
            _ = Scheduler.RunFlow(() => scene.OpenPopupAsync<ExitGamePopup>(PopupNames.ExitGamePopup));
        }
    }

    protected override void Build()
    {
        AddText(GameTexts.Pause, new Vector2(0f, -160f));
        soundButton = AddButton(SoundOnPicture, GameTexts.Sound, new Vector2(-130f, -20f), OnSoundButtonPressed, new Vector2(200f, 120f));
        musicButton = AddButton(MusicOnPicture, GameTexts.Music, new Vector2(130f, -20f), OnMusicButtonPressed, new Vector2(200f, 120f));
        exitButton = AddButton(FlowPictureNames.ButtonRed, GameTexts.Exit, new Vector2(0f, 140f), OnExitButtonPressed);
    }

    // However the popup went, the pause button goes back to the display.
    protected override void OnDestroy() => LowerSettingsButton();

    private void LowerSettingsButton()
    {
        if (GameScene is { } scene)
        {
            scene.settingsButton.node.SortingOrder = scene.canvas.SortingOrder;
        }
    }

    private void ShowSettings()
    {
        var playerData = Services.session.PlayerData;
        soundButton.node.PictureName = playerData.SoundEnabled ? SoundOnPicture : SoundOffPicture;
        musicButton.node.PictureName = playerData.MusicEnabled ? MusicOnPicture : MusicOffPicture;
    }
}
