using System.Runtime.InteropServices;

namespace Tavimo.Engine;

/// <summary>
/// Shows boxes of the window's back buffer without swapping buffers (GLX's MESA_copy_sub_buffer), so the back buffer
/// keeps the whole frame from one frame to the next and only the pixels that changed go to the window.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint _display, _drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copy;

    private SubBufferCopy(nint display, nint drawable, delegate* unmanaged<nint, nint, int, int, int, int, void> copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = copy;
    }

    /// <summary>The copy for the calling thread's current GLX window; null off GLX or where its driver lacks the extension.</summary>
    public static SubBufferCopy? Open()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return null;
        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var currentDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var currentDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procAddress)
            || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen))
            return null;
        nint display = ((delegate* unmanaged<nint>)currentDisplay)();
        nint drawable = ((delegate* unmanaged<nint>)currentDrawable)();
        if (display == 0 || drawable == 0) return null;
        int screen = ((delegate* unmanaged<nint, int>)defaultScreen)(display);
        var names = Marshal.PtrToStringAnsi(((delegate* unmanaged<nint, int, nint>)extensions)(display, screen));
        // A dispatching libGL hands out an entry for any name, so the driver's own list decides.
        if (names == null || !names.Split(' ').Contains(Extension)) return null;
        nint copy;
        fixed (byte* name = "glXCopySubBufferMESA\0"u8) copy = ((delegate* unmanaged<byte*, nint>)procAddress)(name);
        return copy == 0 ? null : new SubBufferCopy(display, drawable, (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy);
    }

    /// <summary>Shows <paramref name="box"/> (pixels from the bottom-left) of the back buffer in the window.</summary>
    public void Show(PixelBox box)
    {
        if (!box.IsEmpty) _copy(_display, _drawable, box.X0, box.Y0, box.Width, box.Height);
    }
}
