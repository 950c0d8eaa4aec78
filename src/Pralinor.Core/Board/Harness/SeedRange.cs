using System.Globalization;

namespace Pralinor.Game.Common;

/// <summary>The seeds <see cref="From"/> to <see cref="To"/>, both included; a range never runs past the ends of int.</summary>
public readonly record struct SeedRange(int From, int To)
{
    [System.Text.Json.Serialization.JsonIgnore]
    public long Count => (long)To - From + 1;

    /// <summary>The <paramref name="plays"/> seeds from <paramref name="from"/> on; null when they would run past int's largest value.</summary>
    public static SeedRange? Starting(int from, int plays)
    {
        var to = (long)from + plays - 1;
        return to > int.MaxValue ? null : new SeedRange(from, (int)to);
    }

    /// <summary>"FROM..TO" with FROM ≤ TO; null otherwise.</summary>
    public static SeedRange? Parse(string text)
    {
        var parts = text.Split("..");
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var from)
            && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var to)
            && from <= to
                ? new SeedRange(from, to)
                : null;
    }

    /// <summary>The seed of the play with that index, counted from 0.</summary>
    public int At(long index) => (int)(From + index);

    public override string ToString() => From == To
        ? From.ToString(CultureInfo.InvariantCulture)
        : From.ToString(CultureInfo.InvariantCulture) + "–" + To.ToString(CultureInfo.InvariantCulture);
}
