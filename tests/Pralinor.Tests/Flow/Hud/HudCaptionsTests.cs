/*
 * Checks that the HUD takes its caption words from the text lookup each time a level is set up,
 * and that the limit is titled by its type. SwitchableTexts changes language by changing its
 * prefix between two levels on the same HUD.
 */
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow.Hud;

public sealed class HudCaptionsTests
{
    [Fact]
    public void Each_level_words_the_captions_in_the_current_language_and_its_limit_as_moves_or_seconds()
    {
        var texts = new SwitchableTexts();
        var hud = new HudFixture(texts).Ui;
        hud.SetLimitType(LimitType.Time);
        hud.SetLevel(3);
        Assert.Equal(("Level", "Seconds", "Score", "Goals", "3"), Captions(hud));

        // The HUD is not told about the change; the calls for the next level must look the words
        // up again.
        texts.Prefix = "fr:";
        hud.SetLimitType(LimitType.Moves);
        hud.SetLevel(4);

        Assert.Equal(("fr:Level", "fr:Moves", "fr:Score", "fr:Goals", "4"), Captions(hud));
    }

    private static (string?, string?, string?, string?, string?) Captions(GameUi hud) =>
        (hud.levelTitleText.Text, hud.limitTitleText.Text, hud.scoreTitleText.Text, hud.goalsTitleText.Text, hud.levelText.Text);

    private sealed class SwitchableTexts : ITextLookup
    {
        public string Prefix { get; set; } = "";

        /// <summary>
        /// Trimming keeps any spaces around the English source text out of the comparison.
        /// </summary>
        public string Translate(GameText text) => Prefix + text.English.Trim();
    }
}
