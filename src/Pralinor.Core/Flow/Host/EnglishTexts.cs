namespace Pralinor.Game.UI;

/// <summary>The game's texts as written: English, until a language's translations are plugged in.</summary>
public sealed class EnglishTexts : ITextLookup
{
    public string Translate(GameText text) => text.English;
}
