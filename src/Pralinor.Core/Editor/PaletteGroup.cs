namespace Pralinor.Core.Editor;

/// <summary>The sections of the editor's palette, in the order they are shown.</summary>
public enum PaletteGroup
{
    Cells,
    Candies,
    SpecialCandies,
    Layers,
    Blocks,
    Collectables,
}
