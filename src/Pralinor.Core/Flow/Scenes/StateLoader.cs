using Pralinor.Core.Platform;
using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

/// <summary>
/// The loading cover drawn over everything while the main scene changes state. Its closing and opening clips take
/// <see cref="ClipSeconds"/> each and end by calling <see cref="OnLoadingStart"/> and <see cref="OnLoadingEnd"/>.
/// It starts closed: the game launches behind it. An opening cover lets clicks through, so the screen under it
/// answers from the first frame it shows.
/// </summary>
public sealed class StateLoader
{
    public const string PictureName = "LoadingCover";
    public const string LoadingTrigger = "loading";
    public const string CompleteLoadingTrigger = "complete-loading";
    public const double ClipSeconds = 0.3;
    public const int CoverSortingOrder = 1000;

    private readonly GameRuntime runtime;
    private readonly CancellationToken lifetime;
    private Tween? opening;

    public StateLoader(GameRuntime runtime, CancellationToken lifetime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        this.runtime = runtime;
        this.lifetime = lifetime;
        cover = new CanvasGroup(runtime.View, CoverSortingOrder).AddCover(PictureName, this);
    }

    /// <summary>The cover; it catches every tap while shown and closing or closed.</summary>
    public readonly ViewNode cover;

    public bool loadingStarting;
    public bool loadingEnding;

    /// <summary>The cover is fully open and hidden.</summary>
    public bool IsOpen => !cover.Visible;

    /// <summary>Closes the cover over the screen; completes once its closing clip has ended.</summary>
    public async Task RunLoadingAnimation()
    {
        runtime.Log.Info("RunLoadingAnimation");
        // A click through the opening cover may change the state at once: the opening ends where it is asked to.
        if (loadingEnding)
        {
            opening?.Kill(complete: true);
        }

        opening = null;
        loadingStarting = true;
        cover.HitTestable = true;
        cover.Visible = true;
        cover.SetTrigger(LoadingTrigger);
        _ = runtime.Tweens.FadeTo(cover, 1f, ClipSeconds).WithCancellation(lifetime).OnComplete(OnLoadingStart);
        await runtime.Scheduler.WaitUntil(() => !loadingStarting, lifetime);
    }

    /// <summary>Opens the cover again; completes once its opening clip has ended.</summary>
    public async Task CompleteLoadingAnimation()
    {
        runtime.Log.Info("CompleteLoadingAnimation");
        cover.SetTrigger(CompleteLoadingTrigger);
        loadingEnding = true;
        cover.HitTestable = false;
        opening = runtime.Tweens.FadeTo(cover, 0f, ClipSeconds).WithCancellation(lifetime).OnComplete(OnLoadingEnd);
        await runtime.Scheduler.WaitUntil(() => !loadingEnding, lifetime);
    }

    /// <summary>The end of the closing clip.</summary>
    public void OnLoadingStart() => loadingStarting = false;

    /// <summary>The end of the opening clip: the cover no longer blocks the screen.</summary>
    public void OnLoadingEnd()
    {
        loadingEnding = false;
        cover.Visible = false;
    }
}
