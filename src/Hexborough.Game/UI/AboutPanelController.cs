using System.Globalization;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// The About panel from the settings: the game's version, the font and the libraries it ships with,
/// and the licence of the one chosen, page by page. A licence is read from content/ when first chosen.
/// </summary>
public sealed class AboutPanelController : Component
{
    /// <summary>What one page holds: the texts are hard-wrapped near 80 columns.</summary>
    public const int PageColumns = 84, PageLines = 20;

    public UIController? uIController;
    public GameObject? panel;
    public Text? textTitle;
    public Text? textCredit;
    public Text? textPage;
    public Text? textPageNumber;
    public Color chosenColor, otherColor;

    public IReadOnlyList<AboutCredit> credits = Array.Empty<AboutCredit>();
    public readonly List<Image> creditButtons = new();

    /// <summary>The folder the licence files are read from.</summary>
    public string contentDir = "";

    private readonly Dictionary<string, List<string>> pagesByFile = new(StringComparer.Ordinal);
    private List<string> pages = new();

    public bool isOpen => panel != null && panel.activeSelf;
    public int chosen { get; private set; }
    public int page { get; private set; }
    public int pageCount => pages.Count;

    protected override void Awake() => scene.localization.LanguageChanged += Refresh;

    protected override void OnDestroy() => scene.localization.LanguageChanged -= Refresh;

    public void Show()
    {
        if (panel == null)
            return;
        // over the settings it was opened from, as the other panels behind the settings: closing goes back there
        if (uIController != null)
            uIController.ShowOverSettings(panel);
        else
            panel.SetActive(true);
        Choose(chosen);
    }

    public void Choose(int index)
    {
        if (credits.Count == 0)
            return;
        chosen = Math.Clamp(index, 0, credits.Count - 1);
        pages = Pages(credits[chosen].file);
        page = 0;
        for (int i = 0; i < creditButtons.Count; i++)
            creditButtons[i].color = i == chosen ? chosenColor : otherColor;
        Refresh();
    }

    public void NextPage()
    {
        if (page + 1 < pages.Count)
            page++;
        Refresh();
    }

    public void PreviousPage()
    {
        if (page > 0)
            page--;
        Refresh();
    }

    private void Refresh()
    {
        var table = scene.localization;
        CultureInfo c = GameCulture.current;
        if (textTitle != null)
            textTitle.text = string.Format(c, table.Get("About/Title"), GameVersion.Text);
        if (credits.Count == 0)
            return;
        AboutCredit credit = credits[chosen];
        if (textCredit != null)
            textCredit.text = string.Format(c, table.Get("About/Licence of"), credit.name, credit.license);
        if (textPage != null)
            textPage.text = pages.Count > 0 ? pages[page] : "";
        if (textPageNumber != null)
            textPageNumber.text = string.Format(c, table.Get("About/Page"), page + 1, pages.Count);
    }

    private List<string> Pages(string file)
    {
        if (pagesByFile.TryGetValue(file, out List<string>? cached))
            return cached;
        string text;
        try
        {
            text = File.ReadAllText(Path.Combine(contentDir, file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the content check found it at start; a file gone since then is said, not thrown
            scene.log.Log($"About: cannot read {file} ({e.Message})");
            text = file + ": " + e.Message;
        }
        List<string> split = LicencePages.Split(text, PageColumns, PageLines);
        pagesByFile[file] = split;
        return split;
    }
}
