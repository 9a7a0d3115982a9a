using System.Runtime.InteropServices;
using Hexborough.Desktop.Window.Input;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.Window.Host;

/// <summary>
/// Hears every mouse button event as SDL queues it, so a click pressed and released between two frames
/// reaches the input feeder's latch; MonoGame only tells the button state at the moment it is read.
/// Without SDL the feeder falls back on that state (and a click inside one slow frame can be lost).
/// </summary>
internal sealed class MouseButtonWatch : IDisposable
{
    private const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const int ButtonOffset = 16; // type, timestamp, windowID, which: four 32-bit fields

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(EventFilter filter, IntPtr userData);

    private readonly InputFeeder feeder;
    // held so the collector leaves the delegate SDL calls alone
    private readonly EventFilter filter;
    private readonly WatchCall? remove;

    public MouseButtonWatch(InputFeeder feeder, ILogSink log)
    {
        this.feeder = feeder;
        filter = OnEvent;
        if (!SdlDisplays.TryExport("SDL_AddEventWatch", out IntPtr add) || !SdlDisplays.TryExport("SDL_DelEventWatch", out IntPtr del))
        {
            log.Log("Input: SDL event watch unavailable; clicks are read once a frame");
            return;
        }
        Marshal.GetDelegateForFunctionPointer<WatchCall>(add)(filter, IntPtr.Zero);
        remove = Marshal.GetDelegateForFunctionPointer<WatchCall>(del);
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type is MouseButtonDown or MouseButtonUp)
        {
            int slot = Slot(Marshal.ReadByte(sdlEvent, ButtonOffset));
            if (type == MouseButtonDown)
                feeder.ButtonDown(slot);
            else
                feeder.ButtonUp(slot);
        }
        return 1;
    }

    // SDL numbers left 1, middle 2, right 3; the game's buttons are left 0, right 1, middle 2
    private static int Slot(byte sdlButton) => sdlButton switch
    {
        1 => 0,
        3 => 1,
        2 => 2,
        _ => -1,
    };

    public void Dispose() => remove?.Invoke(filter, IntPtr.Zero);
}
