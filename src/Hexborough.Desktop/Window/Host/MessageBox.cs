using System.Runtime.InteropServices;

namespace Hexborough.Desktop.Window.Host;

/// <summary>
/// The desktop's own message box, through the SDL library the window already ships with, for refusals that
/// come before any window (a second copy started from an icon has no terminal to read).
/// </summary>
public static class MessageBox
{
    private const uint ErrorFlag = 0x10;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowSimpleMessageBox(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);

    /// <summary>Shows an error box and waits until it is closed; false when there is no display or no SDL.</summary>
    public static bool ShowError(string title, string message)
    {
        if (!TryLoadSdl(out IntPtr sdl) || !NativeLibrary.TryGetExport(sdl, "SDL_ShowSimpleMessageBox", out IntPtr show))
            return false;
        var call = Marshal.GetDelegateForFunctionPointer<ShowSimpleMessageBox>(show);
        return call(ErrorFlag, title, message, IntPtr.Zero) == 0;
    }

    private static bool TryLoadSdl(out IntPtr handle)
    {
        string rid = OperatingSystem.IsWindows() ? "win-x64" : OperatingSystem.IsMacOS() ? "osx" : "linux-x64";
        string file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2.dylib" : "libSDL2-2.0.so.0";
        string shipped = Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", file);
        return NativeLibrary.TryLoad(shipped, out handle)
            || NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, file), out handle)
            || NativeLibrary.TryLoad(file, out handle);
    }
}
