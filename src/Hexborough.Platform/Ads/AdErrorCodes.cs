namespace Hexborough.Platform.Ads;

/// <summary>Error codes the ad callbacks carry (the game only logs them).</summary>
public static class AdErrorCodes
{
    /// <summary>There was no advert to load.</summary>
    public const int NoFill = 204;

    /// <summary>Called before the service finished initialising.</summary>
    public const int NotInitialised = -1;

    /// <summary>The unit identifier is not 16 hexadecimal digits.</summary>
    public const int InvalidAdUnit = -2;

    /// <summary>Shown while nothing was loaded for the unit.</summary>
    public const int NotReady = -3;

    /// <summary>Shown while another full-screen advert is on screen.</summary>
    public const int AlreadyShowing = -4;
}
