namespace Pralinor.Game.Common;

/// <summary>The score of a cleared element layer of one kind.</summary>
public class ElementScore : ScoreOverride
{
    public ElementType type;
}
