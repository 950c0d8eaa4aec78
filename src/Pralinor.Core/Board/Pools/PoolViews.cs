using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

/// <summary>
/// Ties pooled objects to the scene's view: every object's node is registered once when it is created and is
/// shown only while the object is out of its pool. A returned object's animations stop where they stand.
/// </summary>
public sealed class PoolViews
{
    private readonly ViewTree tree;
    private readonly TweenService tweens;

    public PoolViews(ViewTree tree, TweenService tweens)
    {
        ArgumentNullException.ThrowIfNull(tree);
        ArgumentNullException.ThrowIfNull(tweens);
        this.tree = tree;
        this.tweens = tweens;
    }

    internal void Register(PooledObject item)
    {
        tree.Add(item.view);
        item.view.Visible = false;
    }

    internal void Show(PooledObject item) => item.view.Visible = true;

    internal void Hide(PooledObject item)
    {
        tweens.Kill(item.view);
        item.view.Visible = false;
    }
}
