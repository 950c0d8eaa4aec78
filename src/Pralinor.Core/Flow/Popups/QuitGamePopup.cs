using System.Numerics;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// Asks before the game ends, as the back key asks on the bare map: quitting raises the flow's quit request, which
/// the host answers by closing the window; staying (or the back key again) only closes the popup.
/// </summary>
public sealed class QuitGamePopup : Popup
{
    public AnimatedButton quitButton = null!;
    public AnimatedButton stayButton = null!;

    protected override AnimatedButton? BackButton => stayButton;

    public override void OnBackgroundClick() => Close();

    /// <summary>Asks the host to end the game; the popup stays up until the window closes.</summary>
    public void OnQuitButtonPressed() => Services.QuitRequested = true;

    protected override void Build()
    {
        AddTitle(GameTexts.QuitTitle, new Vector2(0f, -110f));
        quitButton = AddButton(FlowPictureNames.ButtonRed, GameTexts.Quit, new Vector2(-130f, 90f), OnQuitButtonPressed);
        stayButton = AddButton(FlowPictureNames.ButtonGreen, GameTexts.Stay, new Vector2(130f, 90f), Close);
    }
}
