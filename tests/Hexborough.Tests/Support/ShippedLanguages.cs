using Hexborough.Game.Content;

namespace Hexborough.Tests.Support;

/// <summary>Every language the shipped content lists, for the tests that mean "in every language".</summary>
public static class ShippedLanguages
{
    private static readonly Lazy<string[]> codes = new(() =>
        ContentLoader.Load().localization.Languages.Select(l => l.code).ToArray());

    public static IReadOnlyList<string> Codes => codes.Value;
}
