using System.Runtime.InteropServices;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.Window.Host;

/// <summary>
/// Tells the window system the smallest size the HUD fits in, so a drag of the window edge stops there.
/// Where SDL cannot be reached the host still clamps its back buffer (see the resize handler).
/// </summary>
internal static class MinimumWindowSize
{
    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "libSDL2.so" };

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetMinimumSize(IntPtr window, int width, int height);

    public static void Apply(IntPtr windowHandle, int width, int height, ILogSink log)
    {
        if (windowHandle == IntPtr.Zero)
            return;
        foreach (string name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(MinimumWindowSize).Assembly, null, out IntPtr library))
                continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_SetWindowMinimumSize", out IntPtr export))
                continue;
            Marshal.GetDelegateForFunctionPointer<SetMinimumSize>(export)(windowHandle, width, height);
            return;
        }
        log.Log($"Window: no minimum size ({width}x{height}) could be set; the window clamps its drawing instead");
    }
}
