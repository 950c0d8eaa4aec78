using Pralinor.Desktop.Rendering;
using Pralinor.Game.UI;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// Where a caption may sit on the pictures that carry one, so the text stays on the painted face: a pill's caption
/// keeps one line clear of its round ends, the video pill's also clear of the camera in its left end (the caption
/// stays centred, so the same room is kept on the right). Every other picture, and a text without one, is a label.
/// </summary>
internal static class CaptionAreas
{
    private static readonly TextArea pill = new(SideInset: 0.22f, HeightShare: 0.78f, MaxLines: 1);
    private static readonly TextArea videoPill = pill with { SideInset = 0.45f };

    private static readonly Dictionary<string, TextArea> areas = new(StringComparer.Ordinal)
    {
        [FlowPictureNames.ButtonGreen] = pill,
        [FlowPictureNames.ButtonRed] = pill,
        [FlowPictureNames.ButtonBlue] = pill,
        [FlowPictureNames.Link] = pill,
        [FlowPictureNames.ButtonVideo] = videoPill,
    };

    public static TextArea For(string? pictureName) =>
        pictureName is not null && areas.TryGetValue(pictureName, out var area) ? area : TextArea.Label;
}
