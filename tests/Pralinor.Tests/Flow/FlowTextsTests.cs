/*
 * Checks that the texts of the game's flows follow the chosen language, first through the lookup
 * and then on the nodes of a running game. The language is static state, so each test sets it
 * before reading any text and it is put back to English afterwards.
 */
using Pralinor.Core.Meta;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.UI;
using Pralinor.Tests.Meta.Localisation;

namespace Pralinor.Tests.Flow;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so they cannot change the language under
/// each other.
/// </summary>
[Collection(RunLanguageCollection.Name)]
public sealed class FlowTextsTests : IDisposable
{
    /// <summary>
    /// Getters are passed as delegates, so each is read after the language is set and not when the
    /// table is built.
    /// </summary>
    public static TheoryData<GameText, Func<string>> LocalisedTexts => new()
    {
        { GameTexts.SelectTile, TranslatedText.GetSelectTilebText },
        { GameTexts.Regenerating, TranslatedText.GetRegeneratingLevelText },
        { GameTexts.OutOfLevels, TranslatedText.GetOutOfLevelsText },
    };

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it, so this runs after each case, even
    /// a failed one.
    /// </summary>
    public void Dispose() => TranslatedText.SetLanguage(GameLanguage.English);

    [Theory]
    [MemberData(nameof(LocalisedTexts))]
    public void The_flows_localised_texts_come_in_the_runs_language(GameText text, Func<string> getter)
    {
        foreach (var language in Enum.GetValues<GameLanguage>())
        {
            TranslatedText.SetLanguage(language);
            Assert.Equal(getter(), new LocalisedTextLookup().Translate(text));
        }
    }

    [Fact]
    public void A_russian_player_reads_the_booster_caption_and_the_popups_captions_in_russian()
    {
        // Set before the game is built, so captions filled in at any later point are Russian.
        TranslatedText.SetLanguage(GameLanguage.Russian);
        var game = FlowFixtures.PlayingLevel1();
        game.GameScene.EnableBoosterMode(new RecordingBoosterButton(BoosterType.Bomb));

        Assert.Equal("Выберите ячейку:", game.GameScene.ingameBoosterText.Text);
        game.GameScene.DisableBoosterMode();
        game.Tap(game.GameScene.settingsButton.node);
        var pause = game.WaitForPopup<InGameSettingsPopup>();
        Assert.Equal(["Выйти", "Звук", "Музыка"], new[] { pause.exitButton.node, pause.soundCaption, pause.musicCaption }.Select(node => node.Text));
        Assert.Contains("Пауза", pause.Group.Nodes.Select(node => node.Text));
    }
}
