namespace Hexborough.Desktop.Window.Host;

/// <summary>
/// How many samples the window's backbuffer gets. A software rasterizer keeps the cost of a multisampled
/// default framebuffer even after the device is reset without it, so "auto" must be settled before the
/// device exists: from the renderer the last start saw (kept in window.json), from the driver's
/// environment, or, on a first start, by creating the device plain and raising it once a graphics card shows.
/// </summary>
public static class MultiSampleChoice
{
    /// <summary>The samples the device is created with.</summary>
    /// <param name="setting">window.json's multiSample (or the command line's): a number forces it.</param>
    /// <param name="lastRenderer">the GL renderer of the last start, or null on a first start.</param>
    /// <param name="softwareByEnvironment">the driver was told to rasterize on the CPU.</param>
    public static int AtCreation(int setting, string? lastRenderer, bool softwareByEnvironment)
    {
        if (setting != WindowSettings.AutoMultiSample)
            return setting;
        if (softwareByEnvironment || string.IsNullOrEmpty(lastRenderer) || IsSoftwareRenderer(lastRenderer))
            return 0;
        return WindowSettings.HardwareMultiSample;
    }

    /// <summary>
    /// The samples wanted once the device names its renderer; when it differs from <paramref name="created"/>
    /// the host applies it. On a software renderer that only happens when the last start's renderer was a card.
    /// </summary>
    public static int OnceKnown(int setting, int created, string renderer)
    {
        if (setting != WindowSettings.AutoMultiSample)
            return created;
        return IsSoftwareRenderer(renderer) ? 0 : WindowSettings.HardwareMultiSample;
    }

    /// <summary>True for the GL renderers that draw on the CPU (Mesa's llvmpipe, softpipe and swrast).</summary>
    public static bool IsSoftwareRenderer(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);

    /// <summary>Mesa's switches that force a CPU rasterizer, read before the window is made.</summary>
    public static bool SoftwareByEnvironment(Func<string, string?> variable)
    {
        string? always = variable("LIBGL_ALWAYS_SOFTWARE");
        if (!string.IsNullOrEmpty(always) && always != "0" && !always.Equals("false", StringComparison.OrdinalIgnoreCase))
            return true;
        string? gallium = variable("GALLIUM_DRIVER");
        return !string.IsNullOrEmpty(gallium) && IsSoftwareRenderer(gallium);
    }
}
