using Pralinor.Game.UI;

namespace Pralinor.Core.Meta;

/// <summary>
/// The scenes' texts in the run's language: the texts the game has translations of come from the table of
/// <see cref="TranslatedText"/>; every other text is shown as written, in English.
/// </summary>
public sealed class LocalisedTextLookup : ITextLookup
{
    private static readonly Dictionary<string, LocalisedText> Translated = new(StringComparer.Ordinal)
    {
        [GameTexts.SelectTile.Key] = TranslatedText.SelectTileText,
        [GameTexts.Regenerating.Key] = TranslatedText.RegeneratingLevelText,
        [GameTexts.OutOfLevels.Key] = TranslatedText.OutOfLevelsText,
    };

    /// <summary>The game texts this lookup has translations of.</summary>
    public static IEnumerable<GameText> TranslatedGameTexts => [GameTexts.SelectTile, GameTexts.Regenerating, GameTexts.OutOfLevels];

    public string Translate(GameText text) =>
        Translated.TryGetValue(text.Key, out var translated) ? translated.For(TranslatedText.GetLanguage()) : text.English;
}
