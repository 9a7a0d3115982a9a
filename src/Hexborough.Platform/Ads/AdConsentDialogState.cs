namespace Hexborough.Platform.Ads;

/// <summary>Whether the user's region asks for consent to personalised adverts, as the ad service knows it.</summary>
public enum AdConsentDialogState
{
    /// <summary>The service could not tell.</summary>
    Unknown,

    /// <summary>Consent must be asked for.</summary>
    Applies,

    /// <summary>The region is exempt (or nothing personal is used).</summary>
    DoesNotApply,
}
