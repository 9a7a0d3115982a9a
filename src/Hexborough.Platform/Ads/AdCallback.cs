namespace Hexborough.Platform.Ads;

/// <summary>One callback of the local provider waiting for the next frame: what happened to which unit.</summary>
internal readonly record struct AdCallback(AdCallbackKind kind, bool rewarded, string unit, int code);
