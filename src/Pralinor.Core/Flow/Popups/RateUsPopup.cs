using System.Numerics;
using Pralinor.Core.Meta;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>Asks the player to rate the game: rating opens the game's store page and is never asked again.</summary>
public sealed class RateUsPopup : Popup
{
    public AnimatedButton rateButton = null!;
    public AnimatedButton closeButton = null!;

    protected override AnimatedButton? BackButton => closeButton;

    /// <summary>Opens the store page, and the prompt is never offered again.</summary>
    public void Rate()
    {
        var session = Services.session;
        new RatePrompt(session.PlayerData, Services.rateHelper, session.gameConfig.LevelsToShowReviewDialog).Rate();
        Close();
    }

    public void OnCloseButtonPressed() => Close();

    protected override void Build()
    {
        AddText(GameTexts.RateTitle, new Vector2(0f, -120f));
        rateButton = AddButton(FlowPictureNames.ButtonGreen, GameTexts.Rate, new Vector2(0f, 120f), Rate);
        closeButton = AddButton(FlowPictureNames.ButtonClose, null, new Vector2(290f, -190f), OnCloseButtonPressed, new Vector2(64f, 64f));
    }
}
