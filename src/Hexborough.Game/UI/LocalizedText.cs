using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>A fixed label: writes the translation of its term into the text beside it, again when the language changes.</summary>
public sealed class LocalizedText : Component
{
    public string term = "";
    private bool subscribed;

    protected override void Awake()
    {
        Refresh();
        scene.localization.LanguageChanged += Refresh;
        subscribed = true;
    }

    public void Refresh()
    {
        if (term.Length > 0 && GetComponent<Text>() is { } text)
            text.text = scene.localization.Get(term);
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            scene.localization.LanguageChanged -= Refresh;
        subscribed = false;
    }
}
