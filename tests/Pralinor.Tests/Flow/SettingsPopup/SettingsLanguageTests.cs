using Pralinor.Core.Meta;
using Pralinor.Game.UI;
using Pralinor.Tests.Meta.Localisation;

namespace Pralinor.Tests.Flow;

[Collection(RunLanguageCollection.Name)]
public sealed class SettingsLanguageTests : IDisposable
{
    public void Dispose() => TranslatedText.SetLanguage(GameLanguage.English);

    [Theory]
    [InlineData(1, GameLanguage.French, "fr", "Réglages", "Français")]
    [InlineData(3, GameLanguage.Russian, "ru", "Настройки", "Русский")]
    [InlineData(0, GameLanguage.English, "en", "Settings", "English")]
    public void Picking_a_flag_switches_the_texts_now_and_keeps_the_choice_for_later_runs(
        int flag, GameLanguage language, string code, string title, string name)
    {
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
        Assert.Equal(language, LanguagePreference.Choose(null, game.Store, new FixedLanguage("de-DE"), game.Runtime.Log));
    }

    private sealed class FixedLanguage(string name) : ISystemLanguageSource
    {
        public string LanguageName => name;
    }
}
