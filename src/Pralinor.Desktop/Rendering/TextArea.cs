namespace Pralinor.Desktop.Rendering;

/// <summary>
/// Where on its node a canvas text may go: clear of the node's ends by <paramref name="SideInset"/> node heights
/// on each side, within <paramref name="HeightShare"/> of the node's height, on at most
/// <paramref name="MaxLines"/> lines (0: as many as the height holds).
/// </summary>
internal readonly record struct TextArea(float SideInset, float HeightShare, int MaxLines)
{
    /// <summary>A plain label: the whole node, as many lines as fit.</summary>
    public static TextArea Label => new(0f, 1f, 0);

    /// <summary>The room left for text on a node of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public (float Width, float Height) On(float width, float height) =>
        (MathF.Max(0f, width - (2f * SideInset * height)), height * HeightShare);
}
