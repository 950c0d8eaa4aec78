namespace Pralinor.Core.Meta;

/// <summary>What the level map owes the player when it is shown, by the day of the last daily bonus.</summary>
public enum DailyBonusDue
{
    /// <summary>Today's bonus has been given already.</summary>
    None,

    /// <summary>The streak goes on: the last bonus was yesterday, or none was ever given.</summary>
    Continue,

    /// <summary>A whole day was missed: the cycle starts again at its first day.</summary>
    Restart,
}
