using System.Globalization;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The pages the game shows itself instead of a web address: how to play and what the game keeps. Each is an alert
/// popup over the scene that asked, so it closes as every popup does and leaves the player where they were.
/// </summary>
public static class InGamePages
{
    /// <summary>The keys the help page names, the same on every keyboard, so the texts leave them out.</summary>
    public static readonly string[] HelpKeys = ["Esc", "F11", "M", "S"];

    /// <summary>How to play and the controls.</summary>
    public static Task ShowHelp(BaseScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var body = string.Format(CultureInfo.InvariantCulture, scene.Services.Text(GameTexts.HelpBody), HelpKeys);
        return Show(scene, GameTexts.HelpTitle, body);
    }

    /// <summary>What the game stores, and that nothing leaves the machine.</summary>
    public static Task ShowTerms(BaseScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return Show(scene, GameTexts.TermsTitle, scene.Services.Text(GameTexts.TermsBody));
    }

    private static async Task Show(BaseScene scene, GameText title, string body)
    {
        var page = await scene.OpenPopupAsync<AlertPopup>(PopupNames.AlertPopup);
        page.SetTitle(scene.Services.Text(title));
        page.SetText(body);
    }
}
