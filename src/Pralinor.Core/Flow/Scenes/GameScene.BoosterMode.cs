using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

public sealed partial class GameScene
{
    public const double BoosterOverlayFadeInSeconds = 0.4;
    public const double BoosterOverlayFadeOutSeconds = 0.2;
    public const string BoosterOverlayPicture = "Game/BoosterOverlay";

    /// <summary>How far under the top of the board's room the booster's request stands.</summary>
    public const float BoosterTextDrop = 96f;

    private Tween? ingameBoosterBgTween;

    /// <summary>The in-game booster button that switched booster mode on, while it is on.</summary>
    public IBoosterButton? currentBoosterButton;

    /// <summary>The darkened overlay of booster mode and its caption; drawn only, so the board still takes the taps.</summary>
    public ViewNode ingameBoosterPanel = null!;
    public ViewNode ingameBoosterText = null!;

    public bool BoosterMode { get; private set; }

    /// <summary>True while the overlay keeps the display's own buttons from being tapped.</summary>
    public bool DisplayInputBlocked { get; private set; }

    /// <summary>
    /// Booster mode begins for the booster of <paramref name="button"/>: the overlay and its caption fade in over
    /// 0.4 s and then block the display, the board stops its hint, and the caption asks for a cell unless the
    /// booster is a switch. Called by an in-game booster button.
    /// </summary>
    public void EnableBoosterMode(IBoosterButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        BoosterMode = true;
        currentBoosterButton = button;
        ingameBoosterPanel.Visible = true;
        ingameBoosterText.Visible = true;
        _ = Services.runtime.Tweens.FadeTo(ingameBoosterText, 1f, BoosterOverlayFadeInSeconds);
        ingameBoosterBgTween = Services.runtime.Tweens.FadeTo(ingameBoosterPanel, 1f, BoosterOverlayFadeInSeconds)
            .OnComplete(() => DisplayInputBlocked = true);
        gameBoard.OnBoosterModeEnabled();
        if (button.BoosterType != BoosterType.Switch)
        {
            ingameBoosterText.Text = Services.Text(GameTexts.SelectTile);
        }
    }

    /// <summary>
    /// Booster mode ends (the board calls it once the booster is applied or dropped): the overlay fades out over 0.2 s,
    /// and the board forgets what the booster's press picked, so it is never played as a swap afterwards.
    /// </summary>
    public void DisableBoosterMode()
    {
        BoosterMode = false;
        gameBoard.ForgetSelection();
        currentBoosterButton = null;
        ingameBoosterBgTween?.Kill();
        Services.runtime.Tweens.Kill(ingameBoosterText);
        _ = Services.runtime.Tweens.FadeTo(ingameBoosterText, 0f, BoosterOverlayFadeOutSeconds);
        _ = Services.runtime.Tweens.FadeTo(ingameBoosterPanel, 0f, BoosterOverlayFadeOutSeconds).OnComplete(() =>
        {
            DisplayInputBlocked = false;
            ingameBoosterPanel.Visible = false;
            ingameBoosterText.Visible = false;
        });
    }

    private void BuildBoosterOverlay()
    {
        ingameBoosterPanel = canvas.AddScreenFill(BoosterOverlayPicture, root);
        ingameBoosterPanel.Tint = new ViewColor(0, 0, 0);
        // The caption is centred over the board it asks about.
        ingameBoosterText = canvas.Add(null, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(640f, 60f), root);
        foreach (var node in (ViewNode[])[ingameBoosterPanel, ingameBoosterText])
        {
            node.Alpha = 0f;
            node.Visible = false;
        }
    }

    // In booster mode the press goes to the booster instead of a swipe.
    private void HandleBoosterModeInput()
    {
        if (currentBoosterButton is not { } button)
        {
            return;
        }

        if (button.BoosterType == BoosterType.Switch)
        {
            gameBoard.HandleSwitchBoosterInput(button);
        }
        else
        {
            gameBoard.HandleBoosterInput(button);
        }
    }
}
