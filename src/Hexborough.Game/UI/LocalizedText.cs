using System.Globalization;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// A fixed label: writes the translation of its term into the text beside it, again when the language
/// changes. Numbers a text quotes come in <see cref="arguments"/> ({0}, {1}, …), never typed into a translation.
/// </summary>
public sealed class LocalizedText : Component
{
    public string term = "";
    public string[]? arguments;
    private bool subscribed;

    protected override void Awake()
    {
        Refresh();
        scene.localization.LanguageChanged += Refresh;
        subscribed = true;
    }

    public void Refresh()
    {
        if (term.Length == 0 || GetComponent<Text>() is not { } text)
            return;
        string translated = scene.localization.Get(term);
        text.text = arguments is { Length: > 0 } ? Format(translated, arguments) : translated;
    }

    // a translation whose placeholders do not match shows as it is rather than failing the panel
    private static string Format(string translated, string[] values)
    {
        try
        {
            return string.Format(GameCulture.current, translated, values);
        }
        catch (FormatException)
        {
            return translated;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            scene.localization.LanguageChanged -= Refresh;
        subscribed = false;
    }
}
