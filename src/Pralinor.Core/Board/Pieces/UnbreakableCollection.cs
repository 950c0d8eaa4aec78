namespace Pralinor.Game.Common;

/// <summary>A cell of a one-colour collection box, opened by collecting candies of its colour.</summary>
public sealed class UnbreakableCollection : Unbreakable
{
}
