/*
 * Looks up SDL's clipboard functions by name when constructed and calls them through delegates,
 * which stay null where a function is missing, so that reading gives null and writing does
 * nothing.
 */
using System.Runtime.InteropServices;
using Blocktide.Engine.Platform;

namespace Blocktide.Engine.MonoGame.Sdl;

/// <summary>The system clipboard through SDL; empty where SDL's clipboard calls cannot be found.</summary>
public sealed class SdlClipboard : IClipboard
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetClipboardText();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Free(IntPtr memory);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    private readonly GetClipboardText? _get = Delegate<GetClipboardText>("SDL_GetClipboardText");
    private readonly SetClipboardText? _set = Delegate<SetClipboardText>("SDL_SetClipboardText");
    private readonly Free? _free = Delegate<Free>("SDL_free");

    public string? GetText()
    {
        if (_get == null) return null;
        // SDL allocates this UTF-8 copy and the caller must release it, so it is turned into a
        // managed string first and handed to SDL_free in the finally block, even if the conversion
        // throws.
        var text = _get();
        if (text == IntPtr.Zero) return null;
        try
        {
            return Marshal.PtrToStringUTF8(text);
        }
        finally
        {
            _free?.Invoke(text);
        }
    }

    public void SetText(string text) => _set?.Invoke(text);

    private static T? Delegate<T>(string name) where T : System.Delegate =>
        SdlLibrary.Export(name) is var export && export != IntPtr.Zero ? Marshal.GetDelegateForFunctionPointer<T>(export) : null;
}
