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

    /// <summary>Counts the times the effect was shown, so a late return of an earlier showing is recognised.</summary>
    internal int showing;
}
