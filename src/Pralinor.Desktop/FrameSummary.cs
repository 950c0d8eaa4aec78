using System.Globalization;

namespace Pralinor.Desktop;

/// <summary>The size of a captured frame and how many distinct colours it holds.</summary>
internal readonly record struct FrameSummary(int Width, int Height, int Colours)
{
    /// <summary>The line printed by --frame-report; the window tests read it back.</summary>
    public string ToReportLine(string screenName) => string.Create(
        CultureInfo.InvariantCulture, $"frame-report width={Width} height={Height} colours={Colours} screen={screenName}");
}
