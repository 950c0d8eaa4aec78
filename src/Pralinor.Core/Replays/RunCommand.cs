using System.Text.Json.Serialization;

namespace Pralinor.Core.Replays;

/// <summary>A game input that is not the pointer: a key the game reads, or the advertisement card's close button.</summary>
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
}
