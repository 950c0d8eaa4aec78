using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The base of every popup: a panel with its pictures, texts and buttons on the canvas, opened over a scene by
/// <see cref="BaseScene.OpenPopupAsync{T}"/>, awaited through <see cref="ExecuteDialog"/>, and destroyed 0.5 s after
/// <see cref="Close"/> starts its "Close" animation.
/// </summary>
public abstract class Popup
{
    public const string CloseTrigger = "Close";
    public const double CloseAnimationSeconds = 0.5;

    /// <summary>The panel every popup is drawn on, unless a popup names its own picture.</summary>
    public const string PanelPicture = "Popup/Panel";

    private readonly CancellationTokenSource destroyed = new();
    private CanvasGroup? group;
    private FlowServices? services;

    /// <summary>The darkened panel the popup was opened on; set when it opens.</summary>
    public Backdrop? backdrop;

    /// <summary>The scene that opened the popup; set when it opens.</summary>
    public BaseScene? parentScene;

    /// <summary>False for a popup without a "Close" animation: it is destroyed as soon as it closes.</summary>
    public bool hasAnimator = true;

    /// <summary>Set by the first <see cref="Close"/>; a popup closes once.</summary>
    public bool closing;

    /// <summary>True while someone awaits the popup through <see cref="ExecuteDialog"/>.</summary>
    public bool executing;

    /// <summary>The popup's panel; every other node of the popup lies on it.</summary>
    public ViewNode panel = null!;

    public bool IsDestroyed => destroyed.IsCancellationRequested;

    /// <summary>The popup's nodes, for the Desktop and for tests that tap its buttons.</summary>
    public CanvasGroup Group => group ?? throw new InvalidOperationException("The popup has not been created yet.");

    /// <summary>Cancelled when the popup is destroyed, for the waits of its own flows.</summary>
    protected CancellationToken DestroyedToken => destroyed.Token;

    protected FlowServices Services => services ?? throw new InvalidOperationException("The popup has not been created yet.");

    protected GameScheduler Scheduler => Services.runtime.Scheduler;

    /// <summary>The panel's size; popups with more content make it larger.</summary>
    protected virtual Vector2 PanelSize => new(640f, 440f);

    protected virtual string PanelPictureName => PanelPicture;

    /// <summary>
    /// The creation hook: lays out the panel and lets the popup add its own nodes. Called by the scene that opens
    /// the popup, once, before anything else.
    /// </summary>
    public void Create(FlowServices flowServices, CanvasGroup canvasGroup)
    {
        services = flowServices ?? throw new ArgumentNullException(nameof(flowServices));
        group = canvasGroup ?? throw new ArgumentNullException(nameof(canvasGroup));
        panel = group.Add(PanelPictureName, Vector2.Zero, PanelSize);
        // The panel catches taps so that a tap on it never reaches the backdrop behind.
        panel.HitTestable = true;
        panel.Owner = this;
        Build();
        LayOut(services.runtime.Canvas);
    }

    /// <summary>
    /// Centres the panel on <paramref name="canvas"/> and lets the popup arrange its own nodes for the canvas's shape.
    /// Called when the popup is made and whenever the window turns the run to another canvas while it is open.
    /// </summary>
    public void LayOut(CanvasLayout canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        panel.Position = canvas.Centre;
        LayOutPanel(canvas);
    }

    /// <summary>Arranges the popup's nodes for the canvas's shape; nothing for a popup whose panel fits either canvas.</summary>
    protected virtual void LayOutPanel(CanvasLayout canvas)
    {
    }

    /// <summary>The popup's own first-frame start-up; runs on the frame after it opened, once configured.</summary>
    public virtual void Start()
    {
    }

    /// <summary>
    /// Closes the popup: its backdrop starts fading out, the "Close" animation plays and the popup
    /// is destroyed 0.5 s later, which releases <see cref="ExecuteDialog"/>; a popup without that animation goes at once.
    /// A second call does nothing: it would take another popup's backdrop off the stack.
    /// </summary>
    public virtual void Close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        if (parentScene is not null)
        {
            var scene = parentScene;
            _ = Scheduler.RunFlow(() => scene.ClosePopup(this));
        }

        if (!hasAnimator)
        {
            executing = false;
            Destroy();
            return;
        }

        panel.SetTrigger(CloseTrigger);
        _ = Scheduler.RunFlow(async () =>
        {
            await Scheduler.Delay(CloseAnimationSeconds, DestroyedToken);
            executing = false;
            Destroy();
        });
    }

    /// <summary>
    /// The back key (Esc) while this is the topmost popup: it presses <see cref="BackButton"/> as a click would, so
    /// the popup goes the way its own way out goes; a popup without one (a preview that closes itself) ignores it.
    /// </summary>
    public virtual void OnBackKey()
    {
        if (!closing && BackButton is { } button)
        {
            button.OnClick();
        }
    }

    /// <summary>The button the back key presses: the popup's close cross or the exit that leaves it the gentlest way.</summary>
    protected virtual AnimatedButton? BackButton => null;

    /// <summary>A tap on the darkened backdrop; nothing unless a popup says otherwise.</summary>
    public virtual void OnBackgroundClick()
    {
    }

    /// <summary>Completes once the popup has been closed (checked once per frame).</summary>
    public async Task ExecuteDialog()
    {
        executing = true;
        await Scheduler.WaitUntil(() => !executing);
    }

    /// <summary>Removes the popup's nodes and subscriptions; a second call does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        destroyed.Cancel();
        OnDestroy();
        group?.RemoveAll();
    }

    /// <summary>Lays out the popup's own nodes on <see cref="panel"/>.</summary>
    protected abstract void Build();

    /// <summary>Removes the popup's event subscriptions.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>A text of the popup, at <paramref name="offset"/> from the panel's centre.</summary>
    protected ViewNode AddText(GameText text, Vector2 offset, Vector2? size = null) =>
        AddText(Services.Text(text), offset, size);

    protected ViewNode AddText(string text, Vector2 offset, Vector2? size = null) =>
        Group.Add(null, offset, size ?? new Vector2(560f, 48f), panel, text);

    /// <summary>A popup's title is its largest text: its letters stand taller than any body's.</summary>
    public const float TitleHeight = 64f;

    /// <summary>The letters of a popup's body text, however many lines of room its box gives it.</summary>
    public const float BodyLetters = 26f;

    /// <summary>The popup's title, on a line of <see cref="TitleHeight"/>.</summary>
    protected ViewNode AddTitle(string text, Vector2 offset) => AddText(text, offset, new Vector2(600f, TitleHeight));

    protected ViewNode AddTitle(GameText text, Vector2 offset) => AddTitle(Services.Text(text), offset);

    /// <summary>Body text in <paramref name="size"/>, in letters of <see cref="BodyLetters"/> (smaller when they must wrap to fit).</summary>
    protected ViewNode AddBody(string text, Vector2 offset, Vector2 size)
    {
        var body = AddText(text, offset, size);
        body.TextLetters = BodyLetters;
        return body;
    }

    protected ViewNode AddBody(GameText text, Vector2 offset, Vector2 size) => AddBody(Services.Text(text), offset, size);

    /// <summary>A button on the panel with a picture, a caption made at run time and one click action.</summary>
    protected AnimatedButton AddCaptionedButton(string pictureName, string caption, Vector2 offset, Action onClick, Vector2 size) =>
        new AnimatedButton(Group, Scheduler, pictureName, offset, size, panel, caption).OnClicked(onClick);

    /// <summary>A button on the panel with a picture, a text and one click action.</summary>
    protected AnimatedButton AddButton(string pictureName, GameText? text, Vector2 offset, Action onClick, Vector2? size = null) =>
        new AnimatedButton(Group, Scheduler, pictureName, offset, size ?? new Vector2(220f, 72f), panel,
            text is { } caption ? Services.Text(caption) : null).OnClicked(onClick);
}
