namespace Pralinor.Core.Meta;

/// <summary>The version line of the settings popup: the application's version and the build's bundle version.</summary>
public sealed class VersionNumberText
{
    /// <summary>The bundle version set in the layout.</summary>
    public string BundleVersion = string.Empty;

    /// <summary>"v " + <paramref name="applicationVersion"/> + " (" + <see cref="BundleVersion"/> + ")".</summary>
    public string GetText(string applicationVersion) => "v " + applicationVersion + " (" + BundleVersion + ")";
}
