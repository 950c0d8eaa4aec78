using Pralinor.Game.Common;

namespace Pralinor.Core.Editor;

/// <summary>
/// Everything the editor can paint, in palette order: the two cell kinds, then every candy, special candy, layer,
/// block and collectable the level files can hold. Built from the stored types' own lists, so a type added to the
/// game appears here with no second list to keep.
/// </summary>
public static class Palette
{
    public static IReadOnlyList<PaletteEntry> Entries { get; } =
    [
        PaletteEntry.Hole,
        PaletteEntry.EmptyCell,
        .. Enum.GetValues<CandyType>().Select(PaletteEntry.Candy),
        .. Enum.GetValues<SpecialCandyType>().Select(PaletteEntry.SpecialCandy),
        .. Enum.GetValues<ElementType>().Select(PaletteEntry.Layer),
        .. Enum.GetValues<SpecialBlockType>().Select(PaletteEntry.SpecialBlock),
        .. Enum.GetValues<CollectableType>().Select(PaletteEntry.Collectable),
    ];

    /// <summary>The entry a new editor starts with: a random candy.</summary>
    public static int DefaultIndex { get; } = IndexOf(nameof(CandyType.RandomCandy));

    /// <summary>The position of the entry of that name, or -1.</summary>
    public static int IndexOf(string name)
    {
        for (var index = 0; index < Entries.Count; index++)
        {
            if (Entries[index].Name == name)
            {
                return index;
            }
        }

        return -1;
    }
}
