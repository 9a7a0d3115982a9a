using System.Runtime.InteropServices;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.Window.Host;

/// <summary>
/// Tells the window system the smallest size the HUD fits in, so a drag of the window edge stops there.
/// Where SDL cannot be reached the host still clamps its back buffer (see the resize handler).
/// </summary>
internal static class MinimumWindowSize
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetMinimumSize(IntPtr window, int width, int height);

    public static void Apply(IntPtr windowHandle, int width, int height, ILogSink log)
    {
        if (windowHandle == IntPtr.Zero)
            return;
        if (SdlDisplays.TryExport("SDL_SetWindowMinimumSize", out IntPtr export))
        {
            Marshal.GetDelegateForFunctionPointer<SetMinimumSize>(export)(windowHandle, width, height);
            return;
        }
        log.Log($"Window: no minimum size ({width}x{height}) could be set; the window clamps its drawing instead");
    }
}
