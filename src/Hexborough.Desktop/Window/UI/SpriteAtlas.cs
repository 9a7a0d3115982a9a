using Hexborough.Desktop.Window.UI.Art;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.UI;

/// <summary>
/// Pages of UI pictures rasterised on the CPU at the pixel size they are shown at, packed in shelves
/// (sized as <see cref="AtlasPaging"/> says). When the pages hold too much (the window was resized through
/// many sizes) everything is dropped at the start of a frame and rebuilt as it is drawn again.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    private const int PageSize = AtlasPaging.Width;
    private const int Padding = AtlasPaging.Padding;
    private const int ClearRows = 16;
    private static readonly byte[] ClearBand = new byte[PageSize * ClearRows * 4];

    private readonly GraphicsDevice device;
    private readonly List<Texture2D> pages = new();
    private readonly Dictionary<AtlasKey, AtlasRegion> regions = new();
    private byte[] scratch = new byte[64 * 64 * 4];
    private int shelfX, shelfY, shelfHeight;
    private long pixels;
    private bool resetPending;

    public SpriteAtlas(GraphicsDevice device)
    {
        this.device = device;
        NewPage(PageSize);
    }

    /// <summary>A solid white block; sample its centre for flat colour.</summary>
    public AtlasRegion White { get; private set; }

    public int PageCount => pages.Count;

    /// <summary>Set while a frame is drawn with the map showing: a picture added then is counted.</summary>
    public bool Drawing { get; set; }

    /// <summary>
    /// Pictures added while <see cref="Drawing"/>: each went into a page the frame may have drawn with
    /// already, which makes a software rasterizer finish the frame so far before the upload.
    /// </summary>
    public int AddedWhileDrawing { get; private set; }

    /// <summary>Applies a pending reset; call before anything of the frame is batched.</summary>
    public void BeginFrame()
    {
        if (!resetPending)
            return;
        resetPending = false;
        regions.Clear();
        foreach (Texture2D page in pages)
            page.Dispose();
        pages.Clear();
        pixels = 0;
        NewPage(PageSize);
    }

    public bool TryGet(in AtlasKey key, out AtlasRegion region) => regions.TryGetValue(key, out region);

    /// <summary>Uploads a painted canvas under a key and returns where it went.</summary>
    public AtlasRegion Add(in AtlasKey key, PixelCanvas canvas)
    {
        if (Drawing)
            AddedWhileDrawing++;
        int w = Math.Min(canvas.Width, PageSize - 2 * Padding), h = Math.Min(canvas.Height, PageSize - 2 * Padding);
        if (shelfX + w + Padding > PageSize)
        {
            shelfX = Padding;
            shelfY += shelfHeight + Padding;
            shelfHeight = 0;
        }
        if (shelfY + h + Padding > pages[^1].Height)
        {
            int height = AtlasPaging.HeightFor(h);
            if (pixels + (long)PageSize * height > AtlasPaging.MaxPixels)
                resetPending = true; // keep drawing this frame on a new page, start over next frame
            NewPage(height);
        }
        var rect = new Rectangle(shelfX, shelfY, w, h);
        shelfX += w + Padding;
        shelfHeight = Math.Max(shelfHeight, h);
        int bytes = canvas.Width * canvas.Height * 4;
        if (scratch.Length < bytes)
            scratch = new byte[bytes];
        canvas.CopyTo(scratch);
        if (w == canvas.Width && h == canvas.Height)
            pages[^1].SetData(0, rect, scratch, 0, bytes);
        var region = new AtlasRegion(pages[^1], rect);
        regions[key] = region;
        return region;
    }

    private void NewPage(int height)
    {
        var page = new Texture2D(device, PageSize, height, false, SurfaceFormat.Color);
        // the padding between pictures must be clear; cleared in bands from one small block, since a
        // page-sized array each time lands on the large-object heap and brings on full collections
        for (int y = 0; y < height; y += ClearRows)
            page.SetData(0, new Rectangle(0, y, PageSize, ClearRows), ClearBand, 0, ClearBand.Length);
        pages.Add(page);
        pixels += (long)PageSize * height;
        shelfX = shelfY = Padding;
        shelfHeight = 0;
        var block = new PixelCanvas(4, 4);
        block.Rect(0, 0, 4, 4, Hexborough.Platform.Core.Color.White);
        White = Add(new AtlasKey("white", 4, pages.Count), block);
    }

    public void Dispose()
    {
        foreach (Texture2D page in pages)
            page.Dispose();
        pages.Clear();
        regions.Clear();
    }
}
