using System.Numerics;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>Asks the player to rate the game: rating opens the game's store page and is never asked again.</summary>
public sealed class RateUsPopup : Popup
{
    public AnimatedButton rateButton = null!;
    public AnimatedButton closeButton = null!;

    public void Rate()
    {
        if (Services.storePageAddress is { Length: > 0 } address)
        {
            Services.opener.OpenAddress(address);
        }

        Services.session.PlayerData.MarkAppRated();
        Close();
    }

    public void OnCloseButtonPressed() => Close();

    protected override void Build()
    {
        AddText(GameTexts.RateTitle, new Vector2(0f, -120f));
        rateButton = AddButton("Popup/ButtonGreen", GameTexts.Rate, new Vector2(0f, 120f), Rate);
        closeButton = AddButton("Popup/ButtonClose", null, new Vector2(290f, -190f), OnCloseButtonPressed, new Vector2(64f, 64f));
    }
}
