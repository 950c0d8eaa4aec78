namespace Pralinor.Core.Platform;

/// <summary>What the advertising service tells about an advertisement that was shown, for the impression event.</summary>
/// <param name="AdNetwork">The network that served it.</param>
/// <param name="AdUnit">The kind of unit ("rewarded_video", "interstitial").</param>
/// <param name="InstanceName">The network's instance that served it.</param>
/// <param name="Revenue">What the impression earned, in US dollars.</param>
/// <param name="Precision">How exact <paramref name="Revenue"/> is, in the service's words.</param>
public sealed record ImpressionData(string AdNetwork, string AdUnit, string InstanceName, double Revenue, string Precision);
