namespace Pralinor.Game.Common;

/// <summary>A stored cell that starts with a striped, wrapped or colour-bomb candy.</summary>
public class SpecialCandyTile : LevelTile
{
    public SpecialCandyType type;
}
