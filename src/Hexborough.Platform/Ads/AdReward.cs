namespace Hexborough.Platform.Ads;

/// <summary>The reward a rewarded advert reports when it has been watched to the end.</summary>
/// <param name="label">The reward's name as configured for the unit.</param>
/// <param name="amount">How much of it.</param>
public readonly record struct AdReward(string label, int amount);
