using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The pause popup: sound and music toggles, the way back to play and the way out of the level. While it is open the pause button is
/// lifted over its backdrop so a second tap on it closes the popup; a tap on the backdrop closes it too.
/// </summary>
public sealed class InGameSettingsPopup : Popup
{
    public const string SoundOnPicture = "Popup/SoundOn";
    public const string SoundOffPicture = "Popup/SoundOff";
    public const string MusicOnPicture = "Popup/MusicOn";
    public const string MusicOffPicture = "Popup/MusicOff";

    /// <summary>The toggles are square icon buttons; their captions are labels under them, clear of the icons.</summary>
    public static readonly Vector2 ToggleSize = new(120f, 120f);
    public const float CaptionHeight = 40f;
    public const float CaptionGap = 10f;

    public AnimatedButton soundButton = null!;
    public AnimatedButton musicButton = null!;
    public ViewNode soundCaption = null!;
    public ViewNode musicCaption = null!;
    public AnimatedButton exitButton = null!;
    public AnimatedButton resumeButton = null!;

    protected override AnimatedButton? BackButton => resumeButton;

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
        AddTitle(GameTexts.Pause, new Vector2(0f, -160f));
        (soundButton, soundCaption) = AddToggle(SoundOnPicture, GameTexts.Sound, -130f, OnSoundButtonPressed);
        (musicButton, musicCaption) = AddToggle(MusicOnPicture, GameTexts.Music, 130f, OnMusicButtonPressed);
        var buttonSize = new Vector2(220f, 68f);
        exitButton = AddButton(FlowPictureNames.ButtonRed, GameTexts.Exit, new Vector2(-125f, 140f), OnExitButtonPressed, buttonSize);
        resumeButton = AddButton(FlowPictureNames.ButtonGreen, GameTexts.Resume, new Vector2(125f, 140f), Close, buttonSize);
    }

    private (AnimatedButton Button, ViewNode Caption) AddToggle(string pictureName, GameText caption, float x, Action onClick)
    {
        var button = AddButton(pictureName, null, new Vector2(x, -50f), onClick, ToggleSize);
        var text = Services.Text(caption);
        var width = Math.Max(ToggleSize.X, CanvasText.EstimatedWidth(text, CaptionHeight));
        var below = new Vector2(0f, (ToggleSize.Y / 2f) + CaptionGap + (CaptionHeight / 2f));
        return (button, Group.Add(null, below, new Vector2(width, CaptionHeight), button.node, text));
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
