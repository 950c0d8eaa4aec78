using System.Numerics;
using System.Runtime.InteropServices;
using Pralinor.Core.Platform;

namespace Pralinor.Desktop.Rendering;

/// <summary>
/// Everything a kept layer's pixels depend on, one item per thing drawn into it, in drawing order: the whole list,
/// not a hash of it, is compared with the list the layer was last painted from, so no change can slip past as a
/// collision. Filled again each frame into the same storage, it allocates nothing once grown.
/// </summary>
internal sealed class LayerContent
{
    private readonly List<Item> items = [];

    public int Count => items.Count;

    /// <summary>
    /// One drawn thing: what it is (<paramref name="Source"/>, compared with its own equality, and the names it
    /// shows) and the numbers it is drawn with; unused numbers are left zero. Every part compares without boxing (a
    /// raylib colour would be boxed twice for every comparison), so comparing a frame's list allocates nothing.
    /// </summary>
    public readonly record struct Item(object? Source, string? Picture, string? Text, Vector4 Place, Vector4 Look, Vector4 Extra, ViewColor Tint);

    public void Clear() => items.Clear();

    public void Add(in Item item) => items.Add(item);

    /// <summary>True when both lists hold equal items in the same order.</summary>
    public bool SameAs(LayerContent other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return CollectionsMarshal.AsSpan(items).SequenceEqual(CollectionsMarshal.AsSpan(other.items));
    }

    /// <summary>Makes this list a copy of <paramref name="other"/> (the items are values: later changes to either stay apart).</summary>
    public void CopyFrom(LayerContent other)
    {
        ArgumentNullException.ThrowIfNull(other);
        items.Clear();
        items.AddRange(other.items);
    }
}
