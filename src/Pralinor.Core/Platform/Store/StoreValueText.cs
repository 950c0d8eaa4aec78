namespace Pralinor.Core.Platform;

/// <summary>A stored value as a message quotes it: a damaged value may be anything, so it is cut short and kept on one line.</summary>
internal static class StoreValueText
{
    private const int MaxShownLength = 60;

    public static string Shown(StoreValue value) => Shown(value.ToString());

    public static string Shown(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var cut = text.Length > MaxShownLength ? text[..MaxShownLength] + "…" : text;
        return string.Concat(cut.Select(character => char.IsControl(character) || char.IsSurrogate(character) ? '?' : character));
    }
}
