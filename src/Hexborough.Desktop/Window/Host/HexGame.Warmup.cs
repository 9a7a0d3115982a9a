using System.Diagnostics;
using System.Text;
using Hexborough.Game.State;
using Hexborough.Desktop.Window.UI;
using Hexborough.Game.World;
using Hexborough.Platform.UI.Theming;

namespace Hexborough.Desktop.Window.Host;

public sealed partial class HexGame
{
    // under the cover a frame may take this long: nothing of it shows; after it, work is spread thinner
    private const double CoveredBudgetMs = 40, OpenBudgetMs = 3;
    private const int GlyphsPerPiece = 24;
    // the longest the cover waits for the warm-up once the game is ready; the rest is spread after it
    private const double MostHeldSeconds = 2;

    private readonly Queue<Action> warmups = new();
    private bool warmupQueued, worldWarmed, coveredBefore;
    private long warmupStarted;

    /// <summary>
    /// What the first minutes would otherwise build on the frame that first needs it: the ground (one
    /// drawing of the world), every panel drawn once as it stands when open, the glyphs of every language
    /// at every size a text is set to, the icons of a line of text at those sizes, the rounded skins of every
    /// corner radius, the banner's pictures, the pictures of the buildings the new-building menu shows and the
    /// models of this era's.
    /// </summary>
    private void QueueWarmup(Game.Scene.GameSession session)
    {
        warmupQueued = true;
        Platform.Core.Scene scene = session.scene;
        // every panel once: the world's panels one of each name (a tile's price label stands for all)
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (Platform.UI.Canvas canvas in scene.ui.allCanvases)
        {
            if (canvas.renderMode == Platform.UI.RenderMode.WorldSpace)
            {
                if (names.Add(canvas.gameObject.name))
                    QueuePanel(scene, canvas.gameObject);
                continue;
            }
            if (canvas.gameObject == scene.ui.screenCover?.transform.parent?.gameObject)
                continue;
            Platform.Core.Transform root = canvas.transform;
            for (int i = 0; i < root.childCount; i++)
                QueuePanel(scene, root.GetChild(i).gameObject);
        }
        string characters = CharactersOf(scene.localization);
        float[] textSizes = TextSizesOf(scene);
        // in pieces, so one that spills past the cover stays a small part of its frame
        for (int from = 0; from < characters.Length; from += GlyphsPerPiece)
        {
            string piece = characters.Substring(from, Math.Min(GlyphsPerPiece, characters.Length - from));
            // bold draws the same glyphs twice, a little apart: one pass makes both
            foreach (float size in textSizes)
                warmups.Enqueue(() => ui?.WarmGlyphs(piece, size, scene.ui.scale, scene.screen.width, scene.screen.height));
        }
        ThemeFontSizes theme = scene.ui.theme.FontSizes;
        float[] themeSizes = { theme.Small, theme.Body, theme.Large, theme.Title };
        QueueIcons(themeSizes, scene.ui.scale);
        // the rounded panels' skins, at every corner radius an image of the scene is set to
        foreach (int radius in RadiiOf(scene))
            warmups.Enqueue(() => ui?.WarmSkins(radius, scene.ui.scale));
        // the banner that opens with a menu shows one of the placements' pictures
        foreach (Platform.Ads.AdCreative creative in session.game.adProvider.settings.bannerCreatives)
        {
            string picture = creative.picture;
            warmups.Enqueue(() => ui?.WarmPicture(picture, Platform.Ads.LocalAdProvider.BannerPictureSide * scene.ui.scale));
        }
        // the new-building menu's cards show this era's buildings and, locked, the next era's; the models
        // are this era's (the buildings of earlier eras are on the map already, and drawn under the cover)
        float era = session.game.playerData.numberEra;
        foreach (BuildingData d in session.game.content.buildings)
        {
            if (d.numberEraBuilding > era + 1)
                continue;
            string picture = Game.UI.BuildingBuyUIController.PictureOf(d);
            warmups.Enqueue(() => ui?.WarmPicture(picture, Game.Scene.GameScene.CardPictureHeight * scene.ui.scale));
            if (d.numberEraBuilding != era)
                continue;
            string key = ModelKeys.Building(d);
            warmups.Enqueue(() => world?.Warm(key));
        }
        // last, as the least often shown: the icons at the other sizes a text is set to (a research card's price)
        QueueIcons(Array.FindAll(textSizes, size => Array.IndexOf(themeSizes, size) < 0), scene.ui.scale);
    }

    private void QueueIcons(float[] textSizes, float scale)
    {
        foreach (float size in textSizes)
            foreach (string icon in UI.Art.SpriteKey.Icons)
                warmups.Enqueue(() => ui?.WarmPicture(icon, UiRenderer.InlinePictureSide(size, scale)));
    }

    private void QueuePanel(Platform.Core.Scene scene, Platform.Core.GameObject panel) =>
        warmups.Enqueue(() => ui?.WarmPanel(scene, panel));

    /// <summary>Runs queued warm-up work within the frame's budget; call at the start of a frame's draw.</summary>
    private void Warm(bool covered)
    {
        if (Session == null || world == null || FrameNumber <= 1)
            return; // the first frame is the start-up's: it stays as short as it was
        if (!warmupQueued)
        {
            QueueWarmup(Session);
            warmupStarted = Stopwatch.GetTimestamp();
        }
        long start = Stopwatch.GetTimestamp();
        if (covered && !worldWarmed)
        {
            // the ground batches and the meshes of what is on the map, drawn once where the cover hides them
            worldWarmed = true;
            world.Draw(Session.scene);
        }
        // the first frame of the map draws it for real: it gets no warm-up work on top
        bool mapShows = coveredBefore && !covered;
        coveredBefore = covered;
        if (mapShows)
            return;
        double budget = covered ? CoveredBudgetMs : OpenBudgetMs;
        while (warmups.Count > 0 && Stopwatch.GetElapsedTime(start).TotalMilliseconds < budget)
            warmups.Dequeue()();
        Game.UI.UIController u = Session.game.uIController;
        if (u.holdLoadingCover && (warmups.Count == 0 || Stopwatch.GetElapsedTime(warmupStarted).TotalSeconds > MostHeldSeconds))
            u.holdLoadingCover = false;
    }

    /// <summary>The theme's font sizes and every size a text of the scene is set to, shown or hidden.</summary>
    private static float[] TextSizesOf(Platform.Core.Scene scene)
    {
        ThemeFontSizes theme = scene.ui.theme.FontSizes;
        var sizes = new SortedSet<float> { theme.Body, theme.Small, theme.Large, theme.Title };
        sizes.UnionWith(Platform.Ads.LocalAdProvider.BannerTextSizes);
        var pending = new Stack<Platform.Core.Transform>();
        foreach (Platform.UI.Canvas canvas in scene.ui.allCanvases)
            pending.Push(canvas.transform);
        while (pending.Count > 0)
        {
            Platform.Core.Transform t = pending.Pop();
            if (t.gameObject.GetComponent<Platform.UI.Text>() is { } text && text.fontSize > 0f)
                sizes.Add(text.fontSize);
            for (int i = 0; i < t.childCount; i++)
                pending.Push(t.GetChild(i));
        }
        return sizes.ToArray();
    }

    /// <summary>The corner radii in pixels of the scene's images, shown or hidden, and of the panels' default.</summary>
    private static SortedSet<int> RadiiOf(Platform.Core.Scene scene)
    {
        float scale = scene.ui.scale;
        var radii = new SortedSet<int> { (int)MathF.Round(UiRenderer.PanelRadius * scale), (int)MathF.Round(UiRenderer.ButtonRadius * scale) };
        var pending = new Stack<Platform.Core.Transform>();
        foreach (Platform.UI.Canvas canvas in scene.ui.allCanvases)
            pending.Push(canvas.transform);
        while (pending.Count > 0)
        {
            Platform.Core.Transform t = pending.Pop();
            if (t.gameObject.GetComponent<Platform.UI.Image>() is { cornerRadius: > 0f } image)
                radii.Add((int)MathF.Round(image.cornerRadius * scale));
            for (int i = 0; i < t.childCount; i++)
                pending.Push(t.GetChild(i));
        }
        radii.Remove(0);
        return radii;
    }

    private static string CharactersOf(Platform.Localization.LocalizationTable table)
    {
        var set = new SortedSet<char>("0123456789 .,:;!?%+-−×/()[]'\"«»—–…");
        foreach (string key in table.Keys)
            foreach ((string code, _) in table.Languages)
                foreach (char c in table.Get(key, code))
                    if (!char.IsControl(c) && !char.IsSurrogate(c))
                        set.Add(c);
        return new StringBuilder(set.Count).Append(set.ToArray()).ToString();
    }
}
