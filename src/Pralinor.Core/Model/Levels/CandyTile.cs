namespace Pralinor.Game.Common;

/// <summary>A stored cell that starts with a candy of that colour, or of a colour the board picks for RandomCandy.</summary>
public sealed class CandyTile : LevelTile
{
    public CandyType type;
}
