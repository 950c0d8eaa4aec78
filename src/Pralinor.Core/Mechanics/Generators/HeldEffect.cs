using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// An effect a mechanic keeps showing until it gives it back (the glow of a charged generator). The pool may have
/// taken it back by itself and shown it elsewhere since; then giving it back leaves that later showing alone.
/// </summary>
public readonly struct HeldEffect
{
    private readonly int showing;

    public HeldEffect(Fx fx)
    {
        ArgumentNullException.ThrowIfNull(fx);
        Fx = fx;
        showing = fx.showing;
    }

    public Fx Fx { get; }

    /// <summary>Returns the effect to its pool if it is still this showing.</summary>
    public void Return()
    {
        if (Fx is { IsInPool: false } fx && fx.showing == showing)
        {
            fx.ReturnToPool();
        }
    }
}
