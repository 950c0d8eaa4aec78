namespace Pralinor.Game.Common;

/// <summary>Where an attempt at a level stands when a turn ends (<see cref="LevelEnd.Decide"/>).</summary>
public enum LevelVerdict
{
    /// <summary>A goal is unmet and some of the limit is left: the player moves again.</summary>
    GoesOn,

    /// <summary>Every goal is complete.</summary>
    Won,

    /// <summary>The limit is used up with a goal unmet.</summary>
    Lost,
}
