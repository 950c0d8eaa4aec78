namespace Pralinor.Game.UI;

/// <summary>Gives the text the player reads for a game text in the current language.</summary>
public interface ITextLookup
{
    string Translate(GameText text);
}
