using System.Numerics;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>The notice before the moves left turn into bonus candies; it closes itself 1.5 s after it starts.</summary>
public sealed class SpecialCandiesAwardPopup : Popup
{
    public const double AutoCloseSeconds = 1.5;

    public override void Start() => _ = Scheduler.RunFlow(async () =>
    {
        await Scheduler.Delay(AutoCloseSeconds, DestroyedToken);
        Close();
    });

    protected override Vector2 PanelSize => new(640f, 200f);

    protected override void Build()
    {
        // The bonus candies follow the notice onto the board: it leaves at once when its time is up.
        hasAnimator = false;
        AddText(GameTexts.BonusCandies, Vector2.Zero);
    }
}
