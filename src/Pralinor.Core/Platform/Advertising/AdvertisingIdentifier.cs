namespace Pralinor.Core.Platform;

/// <summary>The platform's answer: the identifier, whether the player allows tracking with it, and the platform's error text (empty when none).</summary>
public readonly record struct AdvertisingIdentifier(string Id, bool TrackingEnabled, string Error);
