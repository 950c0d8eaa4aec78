namespace Pralinor.Game.UI;

/// <summary>A player-visible text: the key the translations are filed under and the English text used by default.</summary>
public readonly record struct GameText(string Key, string English);
