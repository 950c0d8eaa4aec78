namespace Pralinor.Game.Common;

/// <summary>A stored cell that starts with a block.</summary>
public class SpecialBlockTile : LevelTile
{
    public SpecialBlockType type;
}
