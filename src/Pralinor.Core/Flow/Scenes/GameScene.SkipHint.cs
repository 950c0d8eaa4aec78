using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

public sealed partial class GameScene
{
    /// <summary>How far over the bottom of the board's room the skip hint's centre stands.</summary>
    public const float AwardingSkipHintRise = 46f;

    /// <summary>
    /// "Click to skip" over the board while the end-of-level show of bonus candies may be cut short by a press.
    /// Only shown, never tapped: the press anywhere is the skip.
    /// </summary>
    public ViewNode awardingSkipHint = null!;

    private ViewNode BuildAwardingSkipHint()
    {
        var hint = canvas.Add(TutorialLabel.PanelPicture, Vector2.Zero, new Vector2(420f, 60f), root, Services.Text(GameTexts.SkipAwarding));
        hint.HitTestable = false;
        hint.Visible = false;
        return hint;
    }
}
