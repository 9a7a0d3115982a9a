namespace Hexborough.Game.UI;

/// <summary>content/settings.json: the rating prompt's timer and the two addresses the settings open.</summary>
public sealed class SettingsValues
{
    /// <summary>Seconds of play before the rating prompt may open by itself.</summary>
    public float timerMax { get; init; } = 600f;

    /// <summary>Where the rating timer starts counting.</summary>
    public float timerCurrent { get; init; }

    /// <summary>The game's store page, opened after a five-star rating.</summary>
    public string storePageAddress { get; init; } = "";

    /// <summary>The privacy policy, opened from the consent panel.</summary>
    public string privacyPolicyAddress { get; init; } = "";

    /// <summary>The problems of the values, each naming the field.</summary>
    public List<string> Check()
    {
        var problems = new List<string>();
        if (!(timerMax >= 0f) || float.IsInfinity(timerMax))
            problems.Add($"settings.json: timerMax must be a number of seconds, 0 or more (is {timerMax})");
        if (!(timerCurrent >= 0f) || float.IsInfinity(timerCurrent))
            problems.Add($"settings.json: timerCurrent must be a number of seconds, 0 or more (is {timerCurrent})");
        if (!SettingsAddress.TryParse(storePageAddress, out _))
            problems.Add($"settings.json: storePageAddress must be an absolute http or https address (is '{storePageAddress}')");
        if (!SettingsAddress.TryParse(privacyPolicyAddress, out _))
            problems.Add($"settings.json: privacyPolicyAddress must be an absolute http or https address (is '{privacyPolicyAddress}')");
        return problems;
    }
}
