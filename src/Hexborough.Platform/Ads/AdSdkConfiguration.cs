namespace Hexborough.Platform.Ads;

/// <summary>What the ad service reports when it has initialised.</summary>
public sealed class AdSdkConfiguration
{
    /// <summary>The consent state of the user's region.</summary>
    public AdConsentDialogState consentDialogState { get; init; } = AdConsentDialogState.Unknown;
}
