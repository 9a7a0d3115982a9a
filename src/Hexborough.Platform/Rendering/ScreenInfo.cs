namespace Hexborough.Platform.Rendering;

/// <summary>Size of the screen in pixels; the host updates it when the window changes size.</summary>
public sealed class ScreenInfo
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public int width { get; set; } = DefaultWidth;
    public int height { get; set; } = DefaultHeight;
    public int refreshRate { get; set; } = 60;

    /// <summary>"Desktop" on this platform; kept for code that asks for the device type.</summary>
    public string deviceType { get; set; } = "Desktop";
}
