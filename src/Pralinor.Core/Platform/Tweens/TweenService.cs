using System.Numerics;

namespace Pralinor.Core.Platform;

/// <summary>
/// Tweens of view nodes on the game clock. They advance once per frame, after the waits, in the order they were
/// made (so of two tweens on one value the later one wins); completion callbacks and awaiting flows run in that
/// order too. Headless runs see every tween end in the same frame as the real game.
/// </summary>
public sealed class TweenService : IFrameAnimator
{
    private readonly GameScheduler scheduler;
    private readonly List<Tween> tweens = [];

    // Ended fire-and-forget moves, reused by the next one: the board makes one for every falling piece.
    private readonly Stack<Tween> idle = new();

    // Tweens completed or killed since the list was last swept: most frames end none, and then the sweep is skipped.
    private int endedSinceSweep;

    public TweenService(GameScheduler scheduler)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        this.scheduler = scheduler;
        scheduler.AddAnimator(this);
    }

    /// <summary>Tweens that have neither completed nor been killed.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in tweens)
            {
                if (tween.IsActive)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal bool IsOnGameThread => scheduler.IsOnGameThread;

    /// <summary>Moves the node's <see cref="ViewNode.Position"/> to <paramref name="target"/> over <paramref name="seconds"/>.</summary>
    public Tween MoveTo(ViewNode node, Vector3 target, double seconds, Ease ease = Ease.Linear) =>
        Start(node, TweenProperty.Position, new Vector4(target, 0), seconds, ease);

    /// <summary>
    /// Moves the node like <see cref="MoveTo"/> and runs <paramref name="onComplete"/> when it arrives (not when it is
    /// killed), for a move nobody awaits or keeps: no tween is handed out, so the service reuses it once it has
    /// ended. <see cref="Kill(ViewNode, bool)"/> stops it with the node's other tweens; <paramref name="onKilled"/>, if
    /// any, then runs instead of <paramref name="onComplete"/>.
    /// </summary>
    public void MoveThen(ViewNode node, Vector3 target, double seconds, Ease ease, Action onComplete, Action? onKilled = null)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var tween = Start(node, TweenProperty.Position, new Vector4(target, 0), seconds, ease, reusable: true);
        tween.OnComplete(onComplete);
        if (onKilled is not null)
        {
            tween.OnKilled(onKilled);
        }
    }

    /// <summary>
    /// Moves the node like <see cref="MoveTo"/>, for a move nobody awaits, keeps or waits for: the service reuses it
    /// once it has ended.
    /// </summary>
    public void MoveUnwatched(ViewNode node, Vector3 target, double seconds, Ease ease = Ease.Linear) =>
        Start(node, TweenProperty.Position, new Vector4(target, 0), seconds, ease, reusable: true);

    public Tween ScaleTo(ViewNode node, Vector2 target, double seconds, Ease ease = Ease.Linear) =>
        Start(node, TweenProperty.Scale, new Vector4(target, 0, 0), seconds, ease);

    public Tween FadeTo(ViewNode node, float alpha, double seconds, Ease ease = Ease.Linear) =>
        Start(node, TweenProperty.Alpha, new Vector4(alpha, 0, 0, 0), seconds, ease);

    /// <summary>Turns the node to <paramref name="degrees"/>.</summary>
    public Tween RotateTo(ViewNode node, float degrees, double seconds, Ease ease = Ease.Linear) =>
        Start(node, TweenProperty.Rotation, new Vector4(degrees, 0, 0, 0), seconds, ease);

    /// <summary>Kills every active tween of <paramref name="node"/> (see <see cref="Tween.Kill"/>); returns how many.</summary>
    public int Kill(ViewNode node, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(node);
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && ReferenceEquals(tween.Node, node))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public bool IsTweening(ViewNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        foreach (var tween in tweens)
        {
            if (tween.IsActive && ReferenceEquals(tween.Node, node))
            {
                return true;
            }
        }

        return false;
    }

    void IFrameAnimator.Advance(long now, Action afterEach)
    {
        // Tweens made by callbacks during this pass start with the next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Advance(now))
            {
                tween.Complete();
                afterEach();
            }
        }

        if (endedSinceSweep == 0)
        {
            return;
        }

        endedSinceSweep = 0;

        // Ended tweens leave the list in place of RemoveAll, so the reusable ones can be kept for the next move. A tween
        // before the first ended one stays where it is without a store (each store of a reference is checked and
        // marked for the collector, and most frames end no tween).
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive)
            {
                if (kept != i)
                {
                    tweens[kept] = tween;
                }

                kept++;
            }
            else if (tween.IsReusable)
            {
                idle.Push(tween);
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    long IFrameAnimator.NextEventTicks()
    {
        var next = long.MaxValue;
        foreach (var tween in tweens)
        {
            if (tween.IsActive)
            {
                next = Math.Min(next, tween.HasStarted ? tween.EndTicks : tween.StartTicks);
            }
        }

        return next;
    }

    bool IFrameAnimator.HasUntagged()
    {
        foreach (var tween in tweens)
        {
            if (tween.IsActive && tween.Tag is null)
            {
                return true;
            }
        }

        return false;
    }

    internal void ReportFault(Exception exception) => scheduler.ReportFault(exception);

    internal void NoteEnded() => endedSinceSweep++;

    internal void Post(Action action) => scheduler.Post(action);

    private Tween Start(ViewNode node, TweenProperty property, Vector4 target, double seconds, Ease ease, bool reusable = false)
    {
        ArgumentNullException.ThrowIfNull(node);
        scheduler.EnsureNotRacingAStep();
        var length = GameTicks.FromSeconds(seconds, nameof(seconds));
        Tween tween;
        if (reusable && idle.TryPop(out var ended))
        {
            tween = ended;
            tween.Restart(node, property, target, length, ease, scheduler.Now);
        }
        else
        {
            tween = new Tween(this, node, property, target, length, ease, scheduler.Now);
        }

        tween.IsReusable = reusable;
        tweens.Add(tween);
        return tween;
    }
}
