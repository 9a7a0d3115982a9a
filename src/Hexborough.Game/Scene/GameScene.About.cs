/*
 * Builds the licence panel opened from the settings, and the button and version label that the
 * settings panel gets for it. BuildAbout loads and checks the credits, creates the controller,
 * then lays out a modal with a credit list on the left and a paged licence text on the right,
 * handing each text and image to the controller as it is made. WireAbout gives the controller its
 * uIController afterwards. BuildAbout itself already needs content, kit, panelsCanvas and
 * uIController with its settingsPanel.
 */
using System.Numerics;
using Hexborough.Game.Content;
using Hexborough.Game.UI;
using Hexborough.Game.UI.Kit;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

// The About panel behind the settings: the version, and the licences of the font and the libraries.
public sealed partial class GameScene
{
    public AboutPanelController aboutPanelController { get; private set; } = null!;

    private void BuildAbout()
    {
        AboutValues v = content.Section<AboutValues>(AboutValues.FileName);
        List<string> problems = v.Check(content.directory);
        // All problems are thrown together, before any object is created, so bad credits leave no
        // half-built panel.
        if (problems.Count > 0)
            throw new ContentException(problems);
        GameObject owner = scene.CreateObject("About");
        AboutPanelController a = aboutPanelController = owner.AddComponent<AboutPanelController>();
        a.credits = v.credits;
        a.contentDir = content.directory;
        a.chosenColor = kit.Colors.ButtonOn;
        a.otherColor = kit.Colors.ButtonBlue;

        // the settings panel says which version this is and leads to the rest
        Transform settings = InnerPanel(uIController.settingsPanel);
        UiKit.Rect(settings.gameObject).sizeDelta = new Vector2(460f, 600f);
        kit.Button(settings, "About", "settings-about", "About/Button", 340f, 52f, kit.Colors.ButtonBlue, a.Show);
        kit.Label(settings, "Version", 340f, 24f, kit.Fonts.Small, text: "Hexborough " + GameVersion.Text).color = kit.Colors.Muted;

        GameObject panel = kit.Modal(panelsCanvas.transform, "About Panel", 1000f, 600f);
        a.textTitle = kit.Label(panel.transform, "Title", 860f, 44f, kit.Fonts.Title, bold: true);
        kit.Label(panel.transform, "Body", 900f, 28f, kit.Fonts.Body, "About/Body").color = kit.Colors.Muted;
        GameObject body = kit.Node("Body Row", panel.transform, 940f, 430f);
        kit.Row(body, 0f, kit.Spacing.Gap).alignCross = 0f;

        GameObject list = kit.Node("Credits", body.transform, 250f, 430f);
        // Thirteen credits fit: 13 × 29 + 12 × 4 = 425 of the 430 height; a fourteenth would need
        // 458.
        kit.Column(list, 0f, 4f);
        for (int i = 0; i < v.credits.Count; i++)
        {
            // The lambda needs its own copy: all closures share the loop's i, which equals the
            // credit count once the loop ends.
            int n = i;
            AboutCredit c = v.credits[i];
            Button b = kit.Button(list.transform, c.name, "about-" + c.id, null, 250f, 29f, a.otherColor, () => a.Choose(n));
            UiKit.Rect(kit.Label(b.transform, "Label", 238f, 29f, kit.Fonts.Small, bold: true, text: c.name).gameObject).Stretch(6f);
            // Images are added in credit order, so the index given to Choose matches the same
            // entry in both lists.
            a.creditButtons.Add(b.GetComponent<Image>()!);
        }

        GameObject licence = kit.Node("Licence", body.transform, 676f, 430f);
        // The three children and two gaps take 30 + 344 + 40 + 2 × 6 = 426 of the 430 height.
        kit.Column(licence, 0f, 6f).alignCross = 0f;
        a.textCredit = kit.Label(licence.transform, "Credit", 676f, 30f, kit.Fonts.Body, alignment: TextAnchor.MiddleLeft, bold: true);
        GameObject sheet = kit.Node("Sheet", licence.transform, 676f, 344f);
        kit.Card(sheet);
        a.textPage = kit.Label(sheet.transform, "Page", 652f, 332f, kit.Fonts.Small, alignment: TextAnchor.UpperLeft);
        UiKit.Rect(a.textPage.gameObject).Stretch(kit.Spacing.Card);
        GameObject pager = kit.Node("Pager", licence.transform, 676f, 40f);
        kit.Row(pager, 0f, 10f).alignMain = 0.5f;
        PageButton(pager.transform, "Previous", "about-page-previous", "‹", a.PreviousPage);
        a.textPageNumber = kit.Label(pager.transform, "Number", 120f, 40f, kit.Fonts.Body);
        PageButton(pager.transform, "Next", "about-page-next", "›", a.NextPage);

        // The parent of the object kit.Modal returned is what gets closed and registered, so this
        // must be set before the two registrations below read it.
        a.panel = panel.transform.parent!.gameObject;
        kit.CloseButton(panel.transform, "about-close", () => uIController.CloseBackToSettings(a.panel));
        uIController.morePanels.Add(a.panel);
        // The route presses about-openal-soft, an id built from "about-" and a credit's id, so the
        // credits must keep an entry with the id openal-soft.
        kit.Panels.Add("about", "press menu-settings; press settings-about; press about-openal-soft; press about-page-next", a.panel);
    }

    private void WireAbout() => aboutPanelController.uIController = uIController;

    private void PageButton(Transform parent, string name, string id, string glyph, Action onClick)
    {
        Button b = kit.Button(parent, name, id, null, 56f, 40f, kit.Colors.ButtonBlue, onClick);
        UiKit.Rect(kit.Label(b.transform, "Label", 56f, 40f, kit.Fonts.Large, bold: true, text: glyph).gameObject).Stretch();
    }
}
