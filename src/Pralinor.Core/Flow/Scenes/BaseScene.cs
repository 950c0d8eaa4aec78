using Pralinor.Core.Platform;
using Pralinor.Game.Popups;
using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

/// <summary>
/// The base of every scene controller: its canvas widgets, and the popups opened over it, each on its own
/// darkened backdrop. The top of both stacks is the popup opened last.
/// </summary>
public abstract class BaseScene
{
    /// <summary>The backdrop darkness a popup fades in to.</summary>
    public const float BackdropAlpha = 0.859375f;
    public const double BackdropFadeInSeconds = 0.1;
    public const double BackdropFadeOutSeconds = 0.2;

    /// <summary>Popups draw over every scene widget; each open popup takes two orders, its backdrop then itself.</summary>
    public const int PopupSortingOrder = 100;

    /// <summary>
    /// Pieces flying to the goal panel land over the scene's own widgets (the HUD, lifted by a lesson or not) and
    /// pass under everything drawn from this order on: a lesson's words, the rewarded-video lesson, popups, covers.
    /// </summary>
    public const int GoalFlightsUnderOrder = TutorialManager.LabelSortingOrder;

    protected BaseScene(FlowServices services, string name)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentException.ThrowIfNullOrEmpty(name);
        Services = services;
        Name = name;
        canvas = new CanvasGroup(services.runtime.View, 0);
    }

    /// <summary>The scene object's name ("GameScene", "LevelScene", "HomeScene").</summary>
    public string Name { get; }

    /// <summary>The scene's own widgets; popups and their backdrops go over them.</summary>
    public readonly CanvasGroup canvas;

    public readonly Stack<Popup> currentPopups = new();

    public readonly Stack<Backdrop> currentPanels = new();

    public FlowServices Services { get; }

    protected GameScheduler Scheduler => Services.runtime.Scheduler;

    /// <summary>True while any popup is open over the scene.</summary>
    public bool HasOpenPopup => currentPopups.Count > 0;

    /// <summary>True from the moment a popup starts opening (its backdrop fading in) until it is closed.</summary>
    public bool HasOpenOrOpeningPopup => currentPanels.Count > 0;

    /// <summary>The topmost open popup of that class, or none.</summary>
    public T? FindPopup<T>()
        where T : Popup
    {
        foreach (var popup in currentPopups)
        {
            if (popup is T found && !found.IsDestroyed)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Opens the popup named <paramref name="popupName"/> ("Popups/WinPopup"): its backdrop fades in for 0.1 s, then
    /// the popup is placed over it and pushed on the stacks. Every popup darkens the screen, whatever
    /// <paramref name="darkenBackground"/> says. The caller configures the popup when this returns; the popup's own
    /// start-up runs on the next frame.
    /// </summary>
    /// <exception cref="InvalidOperationException">No popup has that name, or it is not a <typeparamref name="T"/>.</exception>
    public async Task<T> OpenPopupAsync<T>(string popupName, bool darkenBackground = true)
        where T : Popup
    {
        _ = darkenBackground;
        var created = PopupRegistry.Create(popupName);
        if (created is not T popup)
        {
            throw new InvalidOperationException(
                "The popup \"" + popupName + "\" is a " + created.GetType().Name + ", not a " + typeof(T).Name + ".");
        }

        var order = PopupSortingOrder + (2 * currentPanels.Count);
        var backdrop = new Backdrop(Services.runtime.View, order);
        currentPanels.Push(backdrop);
        await FadeIn(backdrop.node, BackdropFadeInSeconds);

        popup.Create(Services, new CanvasGroup(Services.runtime.View, order + 1));
        popup.parentScene = this;
        popup.backdrop = backdrop;
        backdrop.onClick = popup.OnBackgroundClick;
        currentPopups.Push(popup);
        _ = Scheduler.RunFlow(async () =>
        {
            await Scheduler.NextFrame();
            if (!popup.IsDestroyed)
            {
                popup.Start();
            }
        });
        return popup;
    }

    /// <summary>
    /// Takes <paramref name="popup"/> and its own backdrop off the stacks, wherever they stand, and fades the backdrop
    /// out over 0.2 s before removing it. A popup that closes itself while another one was opened over it (the
    /// regeneration notice under the out-of-moves popup) thus leaves the later popup open on its own backdrop.
    /// Does nothing for a popup no longer on the stacks.
    /// </summary>
    public async Task ClosePopup(Popup popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        if (!RemoveFrom(currentPopups, popup))
        {
            return;
        }

        if (popup.backdrop is not { } backdrop || !RemoveFrom(currentPanels, backdrop) || backdrop.IsDestroyed)
        {
            return;
        }

        await FadeOut(backdrop.node, BackdropFadeOutSeconds);
        backdrop.Destroy();
    }

    // Stacks have no removal from the middle: the entries above are lifted off and put back in their order.
    private static bool RemoveFrom<T>(Stack<T> stack, T entry)
        where T : class
    {
        var above = new Stack<T>();
        while (stack.Count > 0 && !ReferenceEquals(stack.Peek(), entry))
        {
            above.Push(stack.Pop());
        }

        var found = stack.Count > 0;
        if (found)
        {
            stack.Pop();
        }

        while (above.Count > 0)
        {
            stack.Push(above.Pop());
        }

        return found;
    }

    /// <summary>
    /// Lays the scene's widgets and every popup open over it out on <paramref name="canvas"/>. Called when the scene is
    /// made (with the run's canvas) and whenever the window turns the run to another canvas.
    /// </summary>
    public void LayOut(CanvasLayout canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        LayOutWidgets(canvas);
        foreach (var popup in currentPopups)
        {
            popup.LayOut(canvas);
        }
    }

    /// <summary>Places the scene's own widgets that depend on the canvas's shape; nothing unless a scene has some.</summary>
    protected virtual void LayOutWidgets(CanvasLayout canvas)
    {
    }

    /// <summary>Fades the picture to the backdrop darkness over <paramref name="time"/> seconds.</summary>
    public Task FadeIn(ViewNode image, double time) => Fade(image, BackdropAlpha, time);

    /// <summary>Fades the picture out over <paramref name="time"/> seconds; a picture no longer shown is left alone.</summary>
    public Task FadeOut(ViewNode image, double time) => image.Tree is null ? Task.CompletedTask : Fade(image, 0f, time);

    private async Task Fade(ViewNode image, float target, double time)
    {
        ArgumentNullException.ThrowIfNull(image);
        await Services.runtime.Tweens.FadeTo(image, target, time);
    }
}
