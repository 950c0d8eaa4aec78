/*
 * Runs two independent flows from Start: one cycles the dots after the caption, the other waits
 * and then calls Close. Both pass DestroyedToken to their delays, and Destroy cancels it.
 */
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>The notice shown while a board without moves is reshuffled: a text with running dots, closed after 0.75 s.</summary>
public sealed class RegenLevelPopup : Popup
{
    public const double DotSeconds = 0.1;
    /// <summary>
    /// Three steps of 0.1 s per cycle make about 30 s in all, far beyond the 0.75 s after which
    /// closing starts.
    /// </summary>
    public const int DotCycles = 100;
    public const double AutoCloseSeconds = 0.75;

    public ViewNode text = null!;

    public override void Start()
    {
        _ = Scheduler.RunFlow(AnimateText);
        _ = Scheduler.RunFlow(async () =>
        {
            await Scheduler.Delay(AutoCloseSeconds, DestroyedToken);
            Close();
        });
    }

    protected override Vector2 PanelSize => new(560f, 200f);

    /// <summary>
    /// Stays empty until Start launches AnimateText on the frame after opening.
    /// </summary>
    protected override void Build() => text = AddText(string.Empty, Vector2.Zero);

    private async Task AnimateText()
    {
        var words = Services.Text(GameTexts.Regenerating);
        for (var cycle = 0; cycle < DotCycles; cycle++)
        {
            foreach (var dots in (string[])[".", "..", "..."])
            {
                text.Text = words + dots;
                await Scheduler.Delay(DotSeconds, DestroyedToken);
            }
        }
    }
}
