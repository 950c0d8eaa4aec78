namespace Pralinor.Game.Common;

/// <summary>A per-kind score that replaces the configuration's default tile score.</summary>
public abstract class ScoreOverride
{
    public int score;
}
