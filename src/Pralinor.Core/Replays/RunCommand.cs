using System.Text.Json.Serialization;

namespace Pralinor.Core.Replays;

/// <summary>
/// A game input that is not the pointer: a key the game reads, the advertisement card's close button, or the window's
/// turn to another canvas (which moves what the pointer lands on).
/// </summary>
[JsonConverter(typeof(JsonStringEnumConverter<RunCommand>))]
public enum RunCommand
{
    /// <summary>The back key (Esc): pauses or unpauses a level, closes an advertisement that may close.</summary>
    Back,

    /// <summary>Switches the music on or off (M).</summary>
    ToggleMusic,

    /// <summary>Switches the sound effects on or off (S).</summary>
    ToggleSound,

    /// <summary>The shown advertisement's close button was clicked.</summary>
    CloseAd,

    /// <summary>The window turned wide: the screens are laid out on the landscape canvas.</summary>
    LandscapeCanvas,

    /// <summary>The window turned clearly taller than wide: the screens are laid out on the portrait canvas.</summary>
    PortraitCanvas,

    /// <summary>The window's close button: the game asks "Quit the game?" first, in a level too.</summary>
    AskToQuit,
}
