namespace Pralinor.Game.UI;

/// <summary>Gives the text the player reads for a game text in the current language; every shown text goes through it.</summary>
public interface ITextLookup
{
    string Translate(GameText text);
}
