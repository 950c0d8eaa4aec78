/*
 * Launches the game with a stored coin balance under each language and checks how the map's coin
 * counter groups the thousands.
 */
using Pralinor.Core.Meta;
using Pralinor.Tests.Flow;

namespace Pralinor.Tests.Meta.Localisation;

[Collection(RunLanguageCollection.Name)]
public sealed class GroupedNumberTests : IDisposable
{
    /// <summary>
    /// The language is static and outlives the test, so it is set back to English for the tests
    /// that follow.
    /// </summary>
    public void Dispose() => TranslatedText.SetLanguage(GameLanguage.English);

    [Theory]
    [InlineData(GameLanguage.English, 12500, "12,500")]
    [InlineData(GameLanguage.German, 12500, "12.500")]
    [InlineData(GameLanguage.Spanish, 1000, "1.000")]
    [InlineData(GameLanguage.French, 1000, "1 000")]
    [InlineData(GameLanguage.Russian, 1234567, "1 234 567")]
    [InlineData(GameLanguage.German, 999, "999")]
    public void The_map_s_coins_group_their_thousands_as_the_player_s_language_writes_them(
        GameLanguage language, int coins, string shown)
    {
        TranslatedText.SetLanguage(language);
        var store = FlowFixtures.ReturningPlayer(2);
        store.SetInt(StoreKeys.NumCoins, coins);
        var game = FlowFixtures.Game(store);
        game.Launch();
        // The balance text belongs to the map scene, so it can be read only once the main flow
        // exists and its loader is open.
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true }, what: "the map shows");

        Assert.Equal(shown, game.Main.levelScene.coinsBalance.balanceText.Text);
    }
}
