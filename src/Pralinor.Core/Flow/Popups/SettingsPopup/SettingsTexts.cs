using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>The map settings popup's own texts; the translations are in the text table.</summary>
public static class SettingsTexts
{
    public static readonly GameText Title = new("settings_title", "Settings");
    public static readonly GameText Help = new("settings_help", "Help");
    public static readonly GameText Language = new("settings_language", "Language");
}
