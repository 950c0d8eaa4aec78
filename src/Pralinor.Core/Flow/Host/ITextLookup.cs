using Pralinor.Core.Meta;

namespace Pralinor.Game.UI;

/// <summary>Gives the text the player reads for a game text in the current language; every shown text goes through it.</summary>
public interface ITextLookup
{
    string Translate(GameText text);

    /// <summary>A number with the word it counts, in the current language's plural form for it.</summary>
    string Count(CountedText text, int count) => text.For(TranslatedText.GetLanguage(), count);
}
