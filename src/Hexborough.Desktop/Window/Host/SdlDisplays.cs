using System.Runtime.InteropServices;

namespace Hexborough.Desktop.Window.Host;

/// <summary>
/// The displays' usable areas (without task bars) and the window's frame, asked of SDL, which MonoGame
/// brings along but does not expose. Empty when SDL cannot be reached: the window then opens as saved.
/// </summary>
internal static class SdlDisplays
{
    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "libSDL2.so" };

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int x, y, w, h;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetNumVideoDisplays();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayBounds(int index, out SdlRect rect);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowBordersSize(IntPtr window, out int top, out int left, out int bottom, out int right);

    /// <summary>Finds an SDL export by name in the first SDL library that loads.</summary>
    public static bool TryExport(string name, out IntPtr export)
    {
        foreach (string lib in LibraryNames)
            if (NativeLibrary.TryLoad(lib, typeof(SdlDisplays).Assembly, null, out IntPtr library) && NativeLibrary.TryGetExport(library, name, out export))
                return true;
        export = IntPtr.Zero;
        return false;
    }

    public static List<ScreenArea> UsableAreas()
    {
        var result = new List<ScreenArea>();
        if (!TryExport("SDL_GetNumVideoDisplays", out IntPtr count) || !TryExport("SDL_GetDisplayUsableBounds", out IntPtr usable))
            return result;
        int n = Marshal.GetDelegateForFunctionPointer<GetNumVideoDisplays>(count)();
        var bounds = Marshal.GetDelegateForFunctionPointer<GetDisplayBounds>(usable);
        for (int i = 0; i < n; i++)
            if (bounds(i, out SdlRect r) == 0 && r.w > 0 && r.h > 0)
                result.Add(new ScreenArea(r.x, r.y, r.w, r.h));
        return result;
    }

    /// <summary>The frame the window manager draws around the window; none where it cannot tell (yet).</summary>
    public static WindowBorders Borders(IntPtr window)
    {
        if (window == IntPtr.Zero || !TryExport("SDL_GetWindowBordersSize", out IntPtr export))
            return default;
        return Marshal.GetDelegateForFunctionPointer<GetWindowBordersSize>(export)(window, out int top, out int left, out int bottom, out int right) == 0
            ? new WindowBorders(top, left, bottom, right)
            : default;
    }
}
