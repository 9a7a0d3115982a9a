namespace Hexborough.Game.UI;

/// <summary>The check every address passes before it leaves the game: absolute, http or https, with a host.</summary>
public static class SettingsAddress
{
    /// <summary>Reads an address from a setting; false for anything that is not a plain web address.</summary>
    public static bool TryParse(string? text, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(text) || text.Length > 2000)
            return false;
        foreach (char c in text)
            if (char.IsControl(c) || char.IsWhiteSpace(c))
                return false;
        if (!Uri.TryCreate(text, UriKind.Absolute, out Uri? parsed) || !IsWebAddress(parsed))
            return false;
        address = parsed;
        return true;
    }

    public static bool IsWebAddress(Uri address) =>
        address.IsAbsoluteUri
        && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp)
        && address.Host.Length > 0
        && address.UserInfo.Length == 0;
}
