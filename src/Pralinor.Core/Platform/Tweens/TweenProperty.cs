namespace Pralinor.Core.Platform;

/// <summary>Which value of a node a tween drives.</summary>
public enum TweenProperty
{
    Position,
    Scale,
    Alpha,
    Rotation,
}
