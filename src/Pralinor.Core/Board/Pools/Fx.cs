namespace Pralinor.Game.Common;

/// <summary>One shown effect of a named effect pool; drawn by its name at its node's position.</summary>
public class Fx : PooledObject
{
    public Fx(string name)
    {
        this.name = name;
        view.PictureName = name;
        view.HitTestable = false;
    }

    public readonly string name;

    /// <summary>Counts the times the effect was shown, so whoever holds an earlier showing can tell it is over.</summary>
    internal int showing;

    /// <summary>Showings whose timed return has not come yet, so the return of an earlier showing is recognised as late.</summary>
    internal int pendingReturns;
}
