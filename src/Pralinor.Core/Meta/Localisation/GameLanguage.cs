namespace Pralinor.Core.Meta;

/// <summary>The languages the game's texts come in; every other system language reads as English.</summary>
public enum GameLanguage
{
    English,
    French,
    German,
    Russian,
    Spanish,
}
