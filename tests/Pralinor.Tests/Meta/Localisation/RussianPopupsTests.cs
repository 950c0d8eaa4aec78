/*
 * Follows a Russian player through one lost level and checks the wording of each popup on the way.
 * The goals preview comes first, then play until the moves run out, then the offer of extra moves,
 * and giving up there leads to the lose popup. Each wait depends on the step before it, so the
 * order can't be changed.
 */
using Pralinor.Core.Meta;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Tests.Flow;

namespace Pralinor.Tests.Meta.Localisation;

[Collection(RunLanguageCollection.Name)]
public sealed class RussianPopupsTests : IDisposable
{
    /// <summary>
    /// Puts the static language back to English, so that Russian doesn't leak into later tests.
    /// </summary>
    public void Dispose() => TranslatedText.SetLanguage(GameLanguage.English);

    [Fact]
    public void A_russian_player_reads_the_goals_the_out_of_moves_and_the_lose_popups_in_russian()
    {
        TranslatedText.SetLanguage(GameLanguage.Russian);
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(1), id =>
        {
            var level = FlowFixtures.OneMoveLevel(id);
            level.goals.Add(new DestroyAllChocolateGoal());
            return level;
        });
        game.Launch();

        var preview = game.WaitForPopup<LevelGoalsPopup>();
        Assert.Contains("Все", preview.Group.Nodes.Select(node => node.Text));
        Assert.Contains("Цели", preview.Group.Nodes.Select(node => node.Text));
        FlowFixtures.RunUntilPlaying(game);
        // This play uses up the level's moves, which brings up the next popup.
        FlowFixtures.PlayRedRow(game);

        var outOfMoves = game.WaitForPopup<NoMovesOrTimePopup>();
        Assert.Equal("Ходы закончились!", outOfMoves.title1Text.Text);
        // Each offer says what it gives, in the plural form its number takes: 5 moves for coins, 3 for a video.
        Assert.Equal(["+5 ходов", "+3 хода", "Сдаться"],
            new[] { outOfMoves.playButton, outOfMoves.extraMovesForAds, outOfMoves.exitButton }.Select(button => button.node.Text));
        // No node may show the bare number or the bare word, since the offer has to read as one
        // phrase.
        Assert.DoesNotContain(outOfMoves.Group.Nodes, node => node.Text is "+5" or "Ходы");
        game.Tap(outOfMoves.exitButton.node);

        var lose = game.WaitForPopup<LosePopup>();
        Assert.Equal("Уровень 1", lose.levelText.Text);
        Assert.Equal(["Ещё раз", "Карта"], new[] { lose.repeatButton, lose.closeButton }.Select(button => button.node.Text));
        Assert.Contains("Уровень не пройден", lose.Group.Nodes.Select(node => node.Text));
    }
}
