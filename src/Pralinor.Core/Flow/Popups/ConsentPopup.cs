using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// Asks the player once to accept the terms: a check box, a confirm button shown only while the box is ticked,
/// and a link to the terms: the configuration's address, or the game's own page when none is configured.
/// </summary>
public sealed class ConsentPopup : Popup
{
    public const string CheckedPicture = "Popup/CheckBoxOn";
    public const string UncheckedPicture = "Popup/CheckBoxOff";

    public AnimatedButton checkBox = null!;

    /// <summary>The words beside the box; a click on them ticks the box too.</summary>
    public ViewNode agreeLabel = null!;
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

    /// <summary>Opens the configuration's terms address when there is one, else the in-game terms page.</summary>
    public void OnLinkPressed()
    {
        if (Services.session.gameConfig.termsAndPolicyLink is { Length: > 0 } link)
        {
            Services.opener.OpenAddress(link);
        }
        else if (parentScene is { } scene)
        {
            _ = Scheduler.RunFlow(() => InGamePages.ShowTerms(scene));
        }
    }

    /// <summary>The terms must be accepted to play, so the back key asks whether to quit instead.</summary>
    public override void OnBackKey()
    {
        if (parentScene is { } scene)
        {
            _ = Scheduler.RunFlow(() => scene.OpenPopupAsync<QuitGamePopup>(PopupNames.QuitGamePopup));
        }
    }

    private const float AgreeRowHeight = 56f;
    private const float AgreeGap = 16f;

    protected override Vector2 PanelSize => new(720f, 520f);

    protected override void Build()
    {
        AddTitle(GameTexts.ConsentTitle, new Vector2(0f, -200f));
        AddBody(GameTexts.ConsentBody, new Vector2(0f, -100f), new Vector2(640f, 120f));
        linkButton = AddButton(FlowPictureNames.Link, GameTexts.ConsentTerms, new Vector2(0f, 0f), OnLinkPressed, new Vector2(480f, 56f));
        // The box and its words make one row centred in the panel, whatever the words' length in the language.
        var labelWidth = Math.Min(CanvasText.EstimatedWidth(Services.Text(GameTexts.ConsentAgree), AgreeRowHeight) + 16f, 520f);
        var left = -(AgreeRowHeight + AgreeGap + labelWidth) / 2f;
        checkBox = AddButton(UncheckedPicture, null, new Vector2(left + (AgreeRowHeight / 2f), 90f), () => SetChecked(!isChecked),
            new Vector2(AgreeRowHeight, AgreeRowHeight));
        agreeLabel = AddText(GameTexts.ConsentAgree, new Vector2(left + AgreeRowHeight + AgreeGap + (labelWidth / 2f), 90f),
            new Vector2(labelWidth, AgreeRowHeight));
        // Players click the words beside a box as often as the box.
        agreeLabel.HitTestable = true;
        agreeLabel.Owner = checkBox;
        confirmButton = AddButton(FlowPictureNames.ButtonGreen, GameTexts.Ok, new Vector2(0f, 168f), Close);
        SetChecked(false);
    }
}
