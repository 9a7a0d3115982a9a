namespace Hexborough.Platform.Ads;

/// <summary>The kinds of callback the local provider delivers.</summary>
internal enum AdCallbackKind
{
    Initialized,
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    Hidden,
    Reward,
}
