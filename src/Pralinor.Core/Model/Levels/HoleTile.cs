namespace Pralinor.Game.Common;

/// <summary>No cell at all: nothing is drawn there and no piece ever rests there, but falling pieces pass over it.</summary>
public sealed class HoleTile : LevelTile
{
}
