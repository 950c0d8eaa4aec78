using System.Globalization;

namespace Pralinor.Core.Meta;

/// <summary>
/// The form of the day keys ("date_last_played", "date_last_spin"): the invariant culture's general
/// date and time of a midnight, such as "03/15/2024 00:00:00".
/// </summary>
public static class StoreDate
{
    /// <summary>The stored text for <paramref name="day"/>; its time of day is dropped, so the text always ends in midnight.</summary>
    public static string Format(DateTime day) => day.Date.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>Reads a stored day back with the same culture; false when the text is not a date.</summary>
    public static bool TryParse(string text, out DateTime day)
    {
        ArgumentNullException.ThrowIfNull(text);
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);
    }
}
