/*
 * Checks that the extra-moves text takes the plural form its number needs in the language passed
 * in.
 */
using Pralinor.Core.Meta;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Meta.Localisation;

public sealed class CountedTextTests
{
    /// <summary>
    /// French uses the singular for 0 as well. Russian goes by the last digits: 21 takes the form
    /// of 1 and 24 that of 3, but 11, 12 and 111 take the form of 5, because endings from 11 to 14
    /// are an exception.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English, 1, "+1 move")]
    [InlineData(GameLanguage.English, 3, "+3 moves")]
    [InlineData(GameLanguage.French, 0, "+0 coup")]
    [InlineData(GameLanguage.French, 2, "+2 coups")]
    [InlineData(GameLanguage.German, 1, "+1 Zug")]
    [InlineData(GameLanguage.German, 5, "+5 Züge")]
    [InlineData(GameLanguage.Spanish, 5, "+5 movimientos")]
    [InlineData(GameLanguage.Russian, 1, "+1 ход")]
    [InlineData(GameLanguage.Russian, 3, "+3 хода")]
    [InlineData(GameLanguage.Russian, 5, "+5 ходов")]
    [InlineData(GameLanguage.Russian, 11, "+11 ходов")]
    [InlineData(GameLanguage.Russian, 12, "+12 ходов")]
    [InlineData(GameLanguage.Russian, 21, "+21 ход")]
    [InlineData(GameLanguage.Russian, 24, "+24 хода")]
    [InlineData(GameLanguage.Russian, 111, "+111 ходов")]
    public void A_number_takes_its_languages_plural_form(GameLanguage language, int count, string expected)
    {
        Assert.Equal(expected, GameTexts.ExtraMoves.For(language, count));
    }
}
