using System.Numerics;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// Asks the player once to accept the terms: a check box, a confirm button shown only while the box is ticked,
/// and a link that opens the configuration's terms address.
/// </summary>
public sealed class ConsentPopup : Popup
{
    public const string CheckedPicture = "Popup/CheckBoxOn";
    public const string UncheckedPicture = "Popup/CheckBoxOff";

    public AnimatedButton checkBox = null!;
    public AnimatedButton confirmButton = null!;
    public AnimatedButton linkButton = null!;
    public bool isChecked;

    /// <summary>Ticks or clears the box; the confirm button follows it.</summary>
    public void SetChecked(bool value)
    {
        isChecked = value;
        checkBox.node.PictureName = value ? CheckedPicture : UncheckedPicture;
        confirmButton.node.Visible = value;
    }

    public void OnLinkPressed()
    {
        if (Services.session.gameConfig.termsAndPolicyLink is { Length: > 0 } link)
        {
            Services.opener.OpenAddress(link);
        }
    }

    protected override Vector2 PanelSize => new(720f, 520f);

    protected override void Build()
    {
        AddText(GameTexts.ConsentTitle, new Vector2(0f, -200f));
        AddText(GameTexts.ConsentBody, new Vector2(0f, -100f), new Vector2(640f, 120f));
        linkButton = AddButton(FlowPictureNames.Link, GameTexts.ConsentTerms, new Vector2(0f, 0f), OnLinkPressed, new Vector2(480f, 56f));
        checkBox = AddButton(UncheckedPicture, null, new Vector2(-200f, 90f), () => SetChecked(!isChecked), new Vector2(56f, 56f));
        AddText(GameTexts.ConsentAgree, new Vector2(20f, 90f), new Vector2(300f, 56f));
        confirmButton = AddButton(FlowPictureNames.ButtonGreen, GameTexts.Ok, new Vector2(0f, 190f), Close);
        SetChecked(false);
    }
}
