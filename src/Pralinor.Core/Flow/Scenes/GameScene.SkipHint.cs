using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

public sealed partial class GameScene
{
    /// <summary>Where the skip hint sits: over the bottom of the board, which fills the canvas right of the HUD.</summary>
    public static readonly Vector2 AwardingSkipHintPosition = new(802f, 650f);

    /// <summary>
    /// "Click to skip" over the board while the end-of-level show of bonus candies may be cut short by a press.
    /// Only shown, never tapped: the press anywhere is the skip.
    /// </summary>
    public ViewNode awardingSkipHint = null!;

    private ViewNode BuildAwardingSkipHint()
    {
        var hint = canvas.Add(TutorialLabel.PanelPicture, AwardingSkipHintPosition, new Vector2(420f, 60f), root, Services.Text(GameTexts.SkipAwarding));
        hint.HitTestable = false;
        hint.Visible = false;
        return hint;
    }
}
