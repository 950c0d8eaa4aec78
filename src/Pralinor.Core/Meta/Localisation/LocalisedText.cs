namespace Pralinor.Core.Meta;

/// <summary>One text of the game in each of its languages.</summary>
public sealed record LocalisedText(string English, string French, string German, string Russian, string Spanish)
{
    public string For(GameLanguage language) => language switch
    {
        GameLanguage.French => French,
        GameLanguage.German => German,
        GameLanguage.Russian => Russian,
        GameLanguage.Spanish => Spanish,
        _ => English,
    };
}
