using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Blocktide.Engine.MonoGame.Audio;

/// <summary>
/// ALSA prints its errors straight to the console (a machine without a sound card gets eight lines of them while
/// OpenAL looks for a device). Handed to the game's log instead, they stay in the log file and off the console.
/// Where ALSA is not loaded there is nothing to do.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static int _routed;

    public static void RouteToLog()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _routed, 1) == 1) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&Write);
    }

    // ALSA's handler takes printf-style arguments after the format; only the fixed ones are read, which the calling
    // convention allows.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
        try
        {
            Log.Info($"ALSA {Marshal.PtrToStringUTF8(file)}:{line} ({Marshal.PtrToStringUTF8(function)}): " +
                     $"{Marshal.PtrToStringUTF8(format)}{(error != 0 ? $" (error {error})" : "")}");
        }
        catch (Exception)
        {
            // Nothing may leave a callback from native code.
        }
    }
}
