using Pralinor.Core.Meta;

namespace Pralinor.Game.UI;

/// <summary>
/// The player's language for the game's localised texts: a text the localisation table holds comes in the run's
/// language; any other text is shown as written, in English.
/// </summary>
public sealed class TranslatedTextLookup : ITextLookup
{
    public string Translate(GameText text)
    {
        foreach (var entry in TranslatedText.AllTexts)
        {
            if (entry.English == text.English)
            {
                return entry.For(TranslatedText.GetLanguage());
            }
        }

        return text.English;
    }
}
