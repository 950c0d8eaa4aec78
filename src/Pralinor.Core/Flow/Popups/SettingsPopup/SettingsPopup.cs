using System.Numerics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The map's settings: sound and music, each as an on/off button and a slider that edit one value and save it at
/// once; the texts' language; the rate and help buttons; and the game's version.
/// </summary>
public sealed class SettingsPopup : Popup
{
    public const string FlagPicturePrefix = "Settings/Flag/";
    public const string FlagRingPicture = "Settings/FlagRing";

    /// <summary>The build's bundle version, shown after the application's version.</summary>
    public const string BundleVersion = "1";

    public static readonly Vector2 IconSize = new(104f, 104f);
    public static readonly Vector2 SliderSize = new(270f, 34f);
    public static readonly Vector2 FlagSize = new(84f, 58f);

    /// <summary>The languages offered, in the order of their flags, each under its own name.</summary>
    public static readonly (GameLanguage Language, string Name)[] Languages =
    [
        (GameLanguage.English, "English"),
        (GameLanguage.French, "Français"),
        (GameLanguage.German, "Deutsch"),
        (GameLanguage.Russian, "Русский"),
        (GameLanguage.Spanish, "Español"),
    ];

    private readonly List<(ViewNode Node, GameText Text)> captions = [];

    public readonly string musicOnImage = InGameSettingsPopup.MusicOnPicture;
    public readonly string musicOffImage = InGameSettingsPopup.MusicOffPicture;
    public readonly string soundOnImage = InGameSettingsPopup.SoundOnPicture;
    public readonly string soundOffImage = InGameSettingsPopup.SoundOffPicture;

    public AnimatedButton soundButtonImage = null!;
    public AnimatedButton musicButtonImage = null!;
    public SettingsSlider soundSlider = null!;
    public SettingsSlider musicSlider = null!;
    public AnimatedButton closeButton = null!;

    protected override AnimatedButton? BackButton => closeButton;
    public AnimatedButton rateButton = null!;
    public AnimatedButton helpButton = null!;
    public readonly List<AnimatedButton> languageButtons = [];
    public ViewNode languageRing = null!;
    public ViewNode languageName = null!;
    public ViewNode versionNumber = null!;

    /// <summary>The sound setting being edited: 1 on, anything else off.</summary>
    public int currentSound;

    /// <summary>The music setting being edited: 1 on, anything else off.</summary>
    public int currentMusic;

    protected override Vector2 PanelSize => new(660f, 660f);

    /// <summary>Takes the stored settings: the buttons' pictures and the sliders' knobs follow them.</summary>
    public override void Start()
    {
        var store = Services.session.PlayerData.Store;
        currentSound = store.GetInt(StoreKeys.SoundEnabled);
        currentMusic = store.GetInt(StoreKeys.MusicEnabled);
        ShowSettings();
    }

    /// <summary>Flips the sound value (1 to 0, anything else to 1), shows it and saves.</summary>
    public void OnSoundButtonPressed()
    {
        currentSound = currentSound == 1 ? 0 : 1;
        ShowSettings();
        Save();
    }

    /// <summary>Flips the music value (1 to 0, anything else to 1), shows it and saves.</summary>
    public void OnMusicButtonPressed()
    {
        currentMusic = currentMusic == 1 ? 0 : 1;
        ShowSettings();
        Save();
    }

    /// <summary>The sound slider moved: its value to the nearest whole number becomes the sound value, saved.</summary>
    public void OnSoundSliderChanged(float value)
    {
        currentSound = (int)MathF.Round(value);
        ShowSettings();
        Save();
    }

    /// <summary>The music slider moved: its value to the nearest whole number becomes the music value, saved.</summary>
    public void OnMusicSliderChanged(float value)
    {
        currentMusic = (int)MathF.Round(value);
        ShowSettings();
        Save();
    }

    /// <summary>Applies both values at once: sound and music are on exactly when their value is 1.</summary>
    public void Save()
    {
        Services.sound.SetSoundEnabled(currentSound == 1);
        Services.sound.SetMusicEnabled(currentMusic == 1);
    }

    public void OnCloseButtonPressed() => Close();

    /// <summary>Opens the game's store page.</summary>
    public void OnRateButtonPressed() => Services.rateHelper.RateUs();

    /// <summary>Opens the in-game help page (how to play, the controls) over this popup.</summary>
    public void OnHelpButtonPressed()
    {
        if (parentScene is { } scene)
        {
            _ = Scheduler.RunFlow(() => InGamePages.ShowHelp(scene));
        }
    }

    /// <summary>
    /// The player picks the texts' language: it holds from now on and in later runs, and this popup's texts change at
    /// once; screens shown afterwards are made in it.
    /// </summary>
    public void OnLanguagePicked(GameLanguage language)
    {
        TranslatedText.SetLanguage(language);
        LanguagePreference.Remember(Services.session.PlayerData.Store, language);
        if (Services.tutorials is TutorialManager tutorials)
        {
            tutorials.Language = language;
        }

        foreach (var (node, text) in captions)
        {
            node.Text = Services.Text(text);
        }

        ShowLanguage();
    }

    protected override void Build()
    {
        captions.Add((AddText(SettingsTexts.Title, new Vector2(0f, -268f), new Vector2(460f, 64f)), SettingsTexts.Title));
        closeButton = AddButton(FlowPictureNames.ButtonClose, null, new Vector2(300f, -296f), OnCloseButtonPressed, new Vector2(68f, 68f));

        (soundButtonImage, soundSlider) = AddSetting(soundOnImage, GameTexts.Sound, -160f, OnSoundButtonPressed, OnSoundSliderChanged);
        (musicButtonImage, musicSlider) = AddSetting(musicOnImage, GameTexts.Music, -40f, OnMusicButtonPressed, OnMusicSliderChanged);

        captions.Add((AddText(SettingsTexts.Language, new Vector2(0f, 44f), new Vector2(400f, 40f)), SettingsTexts.Language));
        languageRing = Group.Add(FlagRingPicture, Vector2.Zero, FlagSize + new Vector2(22f, 22f), panel);
        for (var index = 0; index < Languages.Length; index++)
        {
            var language = Languages[index].Language;
            var x = (index - ((Languages.Length - 1) / 2f)) * 110f;
            languageButtons.Add(AddButton(FlagPicturePrefix + LanguageNames.ToCode(language), null, new Vector2(x, 100f),
                () => OnLanguagePicked(language), FlagSize));
        }

        languageName = AddText(string.Empty, new Vector2(0f, 148f), new Vector2(300f, 34f));
        ShowLanguage();

        // With no store page configured there is nothing to rate on: the button is left out, never sent to a made-up address.
        var canRate = Services.rateHelper.StorePageAddress.Length > 0;
        rateButton = AddButton(FlowPictureNames.ButtonGreen, GameTexts.Rate, new Vector2(-130f, 212f), OnRateButtonPressed, new Vector2(220f, 70f));
        rateButton.node.Visible = canRate;
        helpButton = AddButton(FlowPictureNames.ButtonBlue, SettingsTexts.Help, new Vector2(canRate ? 130f : 0f, 212f), OnHelpButtonPressed,
            new Vector2(220f, 70f));
        captions.Add((rateButton.node, GameTexts.Rate));
        captions.Add((helpButton.node, SettingsTexts.Help));

        var version = new VersionNumberText { BundleVersion = BundleVersion };
        versionNumber = AddText(version.GetText(Services.applicationVersion), new Vector2(0f, 268f), new Vector2(300f, 30f));
    }

    // One row: the on/off button on the left, the slider to its right under the row's caption.
    private (AnimatedButton Button, SettingsSlider Slider) AddSetting(
        string picture, GameText caption, float y, Action onPressed, Action<float> onSlid)
    {
        var button = AddButton(picture, null, new Vector2(-190f, y), onPressed, IconSize);
        captions.Add((Group.Add(null, new Vector2(90f, y - 26f), new Vector2(300f, 40f), panel, Services.Text(caption)), caption));
        var slider = new SettingsSlider(Group, Services.runtime.Pointer, new Vector2(90f, y + 22f), SliderSize, panel)
        {
            onValueChanged = onSlid,
        };
        return (button, slider);
    }

    private void ShowSettings()
    {
        soundButtonImage.node.PictureName = currentSound == 1 ? soundOnImage : soundOffImage;
        musicButtonImage.node.PictureName = currentMusic == 1 ? musicOnImage : musicOffImage;
        soundSlider.SetValue(currentSound);
        musicSlider.SetValue(currentMusic);
    }

    private void ShowLanguage()
    {
        var chosen = TranslatedText.GetLanguage();
        var index = Array.FindIndex(Languages, entry => entry.Language == chosen);
        languageRing.Position = languageButtons[index].node.Position;
        languageName.Text = Languages[index].Name;
    }
}
