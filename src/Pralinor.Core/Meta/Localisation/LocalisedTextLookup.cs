using Pralinor.Game.UI;

namespace Pralinor.Core.Meta;

/// <summary>The game's texts in the run's language (<see cref="TranslatedText.GetLanguage"/>), from <see cref="TextTable"/>.</summary>
public sealed class LocalisedTextLookup : ITextLookup
{
    public string Translate(GameText text) => TextTable.For(text).For(TranslatedText.GetLanguage());
}
