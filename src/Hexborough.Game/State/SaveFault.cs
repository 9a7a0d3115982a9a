using Hexborough.Platform.Save;

namespace Hexborough.Game.State;

/// <summary>
/// One saved value the game cannot use. Import refuses the file with <see cref="Message"/>; load logs it
/// and goes on with <see cref="repaired"/> (the key is removed when that is null, so its default applies).
/// </summary>
/// <param name="key">The save key.</param>
/// <param name="value">The offending value as text, naming the item of a list or dictionary.</param>
/// <param name="reason">What the game needs instead.</param>
/// <param name="repaired">The value load keeps instead, or null to drop the key.</param>
public sealed record SaveFault(string key, string value, string reason, SaveValue? repaired)
{
    /// <summary>The player-facing refusal: key, value and reason.</summary>
    public string Message => $"\"{key}\" holds {value}: {reason}";

    /// <summary>The log line of a load that mended the value.</summary>
    public string LoadLine => $"Load: \"{key}\" held {value} ({reason}); "
        + (repaired == null ? "it was dropped, so its default applies" : "it was kept as " + SaveRules.Show(repaired));
}
