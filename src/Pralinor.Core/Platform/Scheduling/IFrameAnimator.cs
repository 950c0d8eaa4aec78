namespace Pralinor.Core.Platform;

/// <summary>Something that changes with the clock once per frame, after the waits have resumed (the tweens).</summary>
internal interface IFrameAnimator
{
    /// <summary>Brings everything up to <paramref name="now"/>, running <paramref name="afterEach"/> after each completion.</summary>
    void Advance(long now, Action afterEach);

    /// <summary>The earliest instant at which something starts or ends, or <see cref="long.MaxValue"/>.</summary>
    long NextEventTicks();

    /// <summary>True when something untagged is still running or waiting to start.</summary>
    bool HasUntagged();
}
