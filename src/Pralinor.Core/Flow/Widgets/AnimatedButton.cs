using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.UI;

/// <summary>
/// A canvas button that plays "Pressed" and runs its click actions 0.01 s later. After a click it ignores further
/// clicks for 0.5 s, so a double tap runs the actions once.
/// </summary>
public sealed class AnimatedButton : ICanvasClickable
{
    public const string PressedTrigger = "Pressed";
    public const double ActionDelaySeconds = 0.01;
    public const double BlockInputSeconds = 0.5;

    private readonly GameScheduler scheduler;

    public AnimatedButton(CanvasGroup group, GameScheduler scheduler, string pictureName, Vector2 position, Vector2 size,
        ViewNode? parent = null, string? text = null)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(scheduler);
        this.scheduler = scheduler;
        node = group.Add(pictureName, position, size, parent, text);
        node.HitTestable = true;
        node.Owner = this;
    }

    /// <summary>The button's picture, text and hit area.</summary>
    public readonly ViewNode node;

    public bool interactable = true;

    public readonly List<Action> onClick = [];

    /// <summary>True from a click until 0.5 s later.</summary>
    public bool blockInput;

    /// <summary>Adds a click action; returns the button for chaining.</summary>
    public AnimatedButton OnClicked(Action action)
    {
        onClick.Add(action);
        return this;
    }

    /// <summary>A primary click: counts only while interactable and not blocked; presses and blocks for 0.5 s.</summary>
    public void OnClick()
    {
        if (!interactable || blockInput)
        {
            return;
        }

        blockInput = true;
        Press();
        _ = scheduler.RunFlow(async () =>
        {
            await scheduler.Delay(BlockInputSeconds);
            blockInput = false;
        });
    }

    /// <summary>Plays the press on a shown button and runs the click actions 0.01 s later.</summary>
    public void Press()
    {
        if (!node.IsShown)
        {
            return;
        }

        node.SetTrigger(PressedTrigger);
        _ = scheduler.RunFlow(async () =>
        {
            await scheduler.Delay(ActionDelaySeconds);
            foreach (var action in onClick.ToArray())
            {
                action();
            }
        });
    }
}
