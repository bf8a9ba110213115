namespace Blocktide.Engine.MonoGame.Sdl;

/// <summary>The desktop's displays, read from SDL; empty where SDL's entry points cannot be found.</summary>
internal static unsafe class SdlDisplays
{
    public static IReadOnlyList<Hosting.ScreenRect> Bounds()
    {
        var count = (delegate* unmanaged[Cdecl]<int>)SdlLibrary.Export("SDL_GetNumVideoDisplays");
        var bounds = (delegate* unmanaged[Cdecl]<int, int*, int>)SdlLibrary.Export("SDL_GetDisplayBounds");
        var displays = new List<Hosting.ScreenRect>();
        if (count == null || bounds == null) return displays;
        var rect = stackalloc int[4]; // SDL_Rect: x, y, w, h
        for (var i = 0; i < count(); i++)
            if (bounds(i, rect) == 0 && rect[2] > 0 && rect[3] > 0)
                displays.Add(new Hosting.ScreenRect(rect[0], rect[1], rect[2], rect[3]));
        return displays;
    }
}
