using System.Runtime.InteropServices;

namespace Tavimo.Engine;

/// <summary>
/// Limits drawing on the window to a set of boxes by the back buffer's stencil, so a batch drawn in several boxes goes
/// out once instead of once a box between scissor changes. Each set marks its boxes with a value of its own; the
/// stencil is cleared only when the values run out.
/// </summary>
internal sealed unsafe class StencilMask
{
    private const int StencilTest = 0x0B90, Always = 0x0207, Equal = 0x0202, Keep = 0x1E00, Replace = 0x1E01;
    private const int StencilBufferBit = 0x0400, ScissorTest = 0x0C11, StencilBits = 0x0D57, Framebuffer = 0x8D40, Stencil = 0x1802, StencilSize = 0x2217;

    private readonly delegate* unmanaged<int, void> _enable, _disable, _clear, _clearValue;
    private readonly delegate* unmanaged<int, int, uint, void> _func;
    private readonly delegate* unmanaged<int, int, int, void> _op;
    private byte _value = byte.MaxValue;

    private StencilMask(nint gl)
    {
        _enable = (delegate* unmanaged<int, void>)NativeLibrary.GetExport(gl, "glEnable");
        _disable = (delegate* unmanaged<int, void>)NativeLibrary.GetExport(gl, "glDisable");
        _clear = (delegate* unmanaged<int, void>)NativeLibrary.GetExport(gl, "glClear");
        _clearValue = (delegate* unmanaged<int, void>)NativeLibrary.GetExport(gl, "glClearStencil");
        _func = (delegate* unmanaged<int, int, uint, void>)NativeLibrary.GetExport(gl, "glStencilFunc");
        _op = (delegate* unmanaged<int, int, int, void>)NativeLibrary.GetExport(gl, "glStencilOp");
    }

    /// <summary>The mask of the window's framebuffer, bound now; null where it has no stencil or its GL is not at hand.</summary>
    public static StencilMask? Open()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl)
            || !NativeLibrary.TryGetExport(gl, "glGetIntegerv", out var getInteger)
            || !NativeLibrary.TryGetExport(gl, "glGetError", out var getError)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procAddress))
            return null;
        var error = (delegate* unmanaged<int>)getError;
        while (error() != 0) { }
        int bits = 0;
        ((delegate* unmanaged<int, int*, void>)getInteger)(StencilBits, &bits);
        if (error() != 0)
        {
            // A core context asks its window's framebuffer instead.
            nint query;
            fixed (byte* name = "glGetFramebufferAttachmentParameteriv\0"u8) query = ((delegate* unmanaged<byte*, nint>)procAddress)(name);
            bits = 0;
            if (query != 0) ((delegate* unmanaged<int, int, int, int*, void>)query)(Framebuffer, Stencil, StencilSize, &bits);
            if (error() != 0) bits = 0;
        }
        return bits >= 8 ? new StencilMask(gl) : null;
    }

    /// <summary>Forgets what the stencil holds (a new or resized window): the next set clears it first.</summary>
    public void Forget() => _value = byte.MaxValue;

    /// <summary>
    /// Starts a set: what is drawn until <see cref="Test"/> marks the stencil with the set's value where it lands
    /// (drawn as usual). Called with rlgl's batch sent and the scissor test on.
    /// </summary>
    public void Mark()
    {
        if (_value == byte.MaxValue)
        {
            // A clear keeps to the scissor: the whole stencil is cleared.
            _disable(ScissorTest);
            _clearValue(0);
            _clear(StencilBufferBit);
            _enable(ScissorTest);
            _value = 0;
        }
        _value++;
        _enable(StencilTest);
        _func(Always, _value, 0xFF);
        _op(Keep, Keep, Replace);
    }

    /// <summary>Ends the marking: while <see cref="Limit"/> is on, only pixels the set marked are drawn.</summary>
    public void Test()
    {
        _func(Equal, _value, 0xFF);
        _op(Keep, Keep, Keep);
        _disable(StencilTest);
    }

    /// <summary>Turns the limit to the set's pixels on or off; off when the set is done.</summary>
    public void Limit(bool on)
    {
        if (on) _enable(StencilTest);
        else _disable(StencilTest);
    }
}
