using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// An effect a mechanic keeps showing until it gives it back. Effects also go back by themselves when their
/// lifetime ends, so the showing is remembered: a later showing of the same effect object is left alone.
/// </summary>
public readonly struct HeldEffect
{
    private readonly int showing;

    public HeldEffect(Fx effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        Effect = effect;
        showing = effect.showing;
    }

    public Fx Effect { get; }

    /// <summary>Returns the effect to its pool unless it already went back (or is showing again elsewhere).</summary>
    public void Return()
    {
        if (!Effect.IsInPool && Effect.showing == showing)
        {
            Effect.ReturnToPool();
        }
    }
}
