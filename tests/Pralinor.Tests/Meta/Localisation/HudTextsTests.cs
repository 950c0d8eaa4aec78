/*
 * Checks that the notices over the board follow the language of the run. That language is set
 * through a static call, so the class joins the run-language collection, whose tests xUnit does
 * not run in parallel with each other, and Dispose puts English back after each case.
 */
using Pralinor.Core.Meta;
using Pralinor.Desktop.Board;
using Pralinor.Desktop.Hud;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Meta.Localisation;

[Collection(RunLanguageCollection.Name)]
public sealed class HudTextsTests : IDisposable
{
    public void Dispose() => TranslatedText.SetLanguage(GameLanguage.English);

    [Theory]
    [InlineData(GameLanguage.Russian, "Перемешиваем конфетки..", "Уровень пройден!", "Ходы закончились!")]
    [InlineData(GameLanguage.French, "Niveau de régénération..", "Niveau terminé\u00A0!", "Plus de coups\u00A0!")]
    [InlineData(GameLanguage.English, "Regenerating level..", "Level complete!", "Out of moves!")]
    public void The_notices_over_the_board_read_in_the_runs_language(GameLanguage language, string regenerating, string won, string outOfMoves)
    {
        TranslatedText.SetLanguage(language);
        var hud = new HudState(_ => { });

        hud.OpenNotice(GameBoard.RegenLevelPopup);
        // At 0.15 seconds the notice shows two dots; WidestText has a third, so it gives the
        // widest form while the dots change.
        hud.Advance(0.15f);
        Assert.Equal(regenerating, hud.Notice?.Text);
        Assert.Equal(regenerating + ".", hud.Notice?.WidestText);
        // Opening a notice replaces the one on show, so no closing step is needed between them.
        hud.OpenNotice(WindowGameScene.LevelCompleteNotice);
        Assert.Equal(won, hud.Notice?.Text);
        hud.OpenNotice(WindowGameScene.OutOfMovesNotice);
        Assert.Equal(outOfMoves, hud.Notice?.Text);
    }
}
