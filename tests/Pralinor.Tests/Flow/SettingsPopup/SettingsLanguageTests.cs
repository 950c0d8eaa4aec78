/*
 * Checks that a flag tapped in the settings changes the language at once, is stored and reaches
 * the running tutorials. The current language is static state in TranslatedText that outlives a
 * game, so the cases set it before they start and Dispose puts it back. The games come from
 * SettingsPopupTests or are built here when the tutorial manager has to be captured.
 */
using Pralinor.Core.Meta;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;
using Pralinor.Tests.Meta.Localisation;

namespace Pralinor.Tests.Flow;

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other, which keeps them from
/// changing the shared language under one another.
/// </summary>
[Collection(RunLanguageCollection.Name)]
public sealed class SettingsLanguageTests : IDisposable
{
    /// <summary>
    /// xunit calls this after every case, so a picked language does not leak into later ones.
    /// </summary>
    public void Dispose() => TranslatedText.SetLanguage(GameLanguage.English);

    [Theory]
    [InlineData(1, GameLanguage.French, "fr", "Réglages", "Français")]
    [InlineData(3, GameLanguage.Russian, "ru", "Настройки", "Русский")]
    [InlineData(0, GameLanguage.English, "en", "Settings", "English")]
    public void Picking_a_flag_switches_the_texts_now_and_keeps_the_choice_for_later_runs(
        int flag, GameLanguage language, string code, string title, string name)
    {
        // Starts in German, which no case picks, so that choosing English is a real change too.
        TranslatedText.SetLanguage(GameLanguage.German);
        var (game, popup) = SettingsPopupTests.SettingsOnTheMap();
        Assert.Equal("Einstellungen", popup.Group.Nodes.Single(node => node.Text is "Einstellungen").Text);

        game.Tap(popup.languageButtons[flag].node);

        Assert.Equal(language, TranslatedText.GetLanguage());
        Assert.Equal(code, game.Store.GetString(StoreKeys.Language));
        Assert.Single(popup.Group.Nodes, node => node.Text == title);
        Assert.Equal(game.Services.Text(GameTexts.Sound), popup.Group.Nodes.Single(node => node.Text == game.Services.Text(GameTexts.Sound)).Text);
        Assert.Equal(name, popup.languageName.Text);
        Assert.Equal(popup.languageButtons[flag].node.Position, popup.languageRing.Position);
        // Plays the part of a later start: the stored code must win over a system set to German.
        Assert.Equal(language, LanguagePreference.Choose(null, game.Store, new FixedLanguage("de-DE"), game.Runtime.Log));
    }

    [Fact]
    public void A_language_picked_in_the_settings_reaches_the_tutorials_of_the_run()
    {
        TutorialManager? tutorials = null;
        // The factory keeps a reference to the manager it builds, so its language can be read
        // after the tap. It starts in English and flag 2 must turn it to German.
        var game = new HeadlessGame(FlowFixtures.ReturningPlayer(2), FlowFixtures.Configuration(),
            tutorials: (manager, runtime) => tutorials = new TutorialManager(
                runtime, manager.PlayerData, () => manager.lastSelectedLevel, GameLanguage.English, null, TutorialCatalogue.CreateAll()));
        game.Launch();
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true }, what: "the map shows");
        game.Step(1);
        game.Tap(game.Main.levelScene.settingsButton.node);
        var popup = game.WaitForPopup<SettingsPopup>();

        game.Tap(popup.languageButtons[2].node);

        Assert.Equal(GameLanguage.German, tutorials!.Language);
    }

    /// <summary>
    /// Reports a fixed system language, so the result does not depend on the machine.
    /// </summary>
    private sealed class FixedLanguage(string name) : ISystemLanguageSource
    {
        public string LanguageName => name;
    }
}
