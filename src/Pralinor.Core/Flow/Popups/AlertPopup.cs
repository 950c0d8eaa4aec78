using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>The general message popup: a title, a text, and two buttons that both close it.</summary>
public sealed class AlertPopup : Popup
{
    public ViewNode titleText = null!;
    public ViewNode bodyText = null!;
    public AnimatedButton okButton = null!;
    public AnimatedButton closeButton = null!;

    protected override AnimatedButton? BackButton => closeButton;

    /// <summary>Sets the title; a title never set keeps the layout's (empty).</summary>
    public void SetTitle(string title) => titleText.Text = title;

    public void SetText(string text) => bodyText.Text = text;

    public void OnButtonPressed() => Close();

    public void OnCloseButtonPressed() => Close();

    protected override void Build()
    {
        titleText = AddTitle(string.Empty, new Vector2(0f, -160f));
        bodyText = AddBody(string.Empty, new Vector2(0f, -20f), new Vector2(560f, 200f));
        okButton = AddButton(FlowPictureNames.ButtonGreen, GameTexts.Ok, new Vector2(0f, 136f), OnButtonPressed);
        closeButton = AddButton(FlowPictureNames.ButtonClose, null, new Vector2(290f, -190f), OnCloseButtonPressed, new Vector2(64f, 64f));
    }
}
