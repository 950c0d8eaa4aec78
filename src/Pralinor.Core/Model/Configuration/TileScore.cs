namespace Pralinor.Game.Common;

/// <summary>The score of a destroyed piece of one piece class.</summary>
public class TileScore : ScoreOverride
{
    public TileScoreType type;
}
