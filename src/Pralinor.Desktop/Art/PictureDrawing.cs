namespace Pralinor.Desktop.Art;

/// <summary>
/// How a square atlas picture is laid over a node of any size: stretched (pieces, covers), kept square and centred
/// (round icons on oblong buttons), or nine-sliced (panels and pill buttons, whose rounded corners must stay round).
/// </summary>
/// <param name="Border">
/// For a nine-slice: the corner part as a fraction of the picture's side. On screen the corner is that fraction of
/// the node's shorter side, so corners keep their shape at any size and only the edges and the middle stretch.
/// </param>
/// <param name="KeepAspect">Draw the picture square, as large as fits the node, centred on it.</param>
public readonly record struct PictureDrawing(float Border, bool KeepAspect)
{
    public static PictureDrawing Stretch => default;

    public static PictureDrawing Fit => new(0f, true);

    public static PictureDrawing NineSlice(float border)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(border);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(border, 0.5f);
        return new(border, false);
    }

    public bool IsNineSlice => Border > 0f;
}
