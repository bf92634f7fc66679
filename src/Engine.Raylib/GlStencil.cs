using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.RaylibBackend;

/// <summary>
/// The few OpenGL stencil calls rlgl does not wrap, bound from the system GL library on first use. Without that
/// library (or its calls) <see cref="Available"/> is false and stencil marks are not honoured: masks draw whole.
/// </summary>
internal static unsafe class GlStencil
{
    private const uint StencilTestCap = 0x0B90, StencilBufferBit = 0x0400;
    private const uint Always = 0x0207, NotEqual = 0x0205, Keep = 0x1E00, Replace = 0x1E01;

    private static bool _bound, _available;
    private static delegate* unmanaged<uint, void> _enable, _disable, _clear;
    private static delegate* unmanaged<uint, int, uint, void> _stencilFunc;
    private static delegate* unmanaged<uint, uint, uint, void> _stencilOp;
    private static delegate* unmanaged<uint, void> _stencilMask;
    private static delegate* unmanaged<int, void> _clearStencil;

    public static bool Available
    {
        get
        {
            if (!_bound) Bind();
            return _available;
        }
    }

    /// <summary>Zeroes the stencil; call once a frame before the first mark.</summary>
    public static void Clear()
    {
        if (!Available) return;
        _stencilMask(0xFF);
        _clearStencil(0);
        _clear(StencilBufferBit);
    }

    /// <summary>Draws from here mark the stencil with 1 and not the colour buffer.</summary>
    public static void BeginWrite()
    {
        if (!Available) return;
        _enable(StencilTestCap);
        _stencilMask(0xFF);
        _stencilFunc(Always, 1, 0xFF);
        _stencilOp(Keep, Keep, Replace);
    }

    /// <summary>Draws from here leave out marked pixels.</summary>
    public static void BeginTest()
    {
        if (!Available) return;
        _enable(StencilTestCap);
        _stencilMask(0x00);
        _stencilFunc(NotEqual, 1, 0xFF);
        _stencilOp(Keep, Keep, Keep);
    }

    public static void End()
    {
        if (!Available) return;
        _stencilMask(0xFF);
        _disable(StencilTestCap);
    }

    private static void Bind()
    {
        _bound = true;
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (!TryGet(lib, "glEnable", out var enable) || !TryGet(lib, "glDisable", out var disable) || !TryGet(lib, "glClear", out var clear)
                || !TryGet(lib, "glStencilFunc", out var func) || !TryGet(lib, "glStencilOp", out var op)
                || !TryGet(lib, "glStencilMask", out var mask) || !TryGet(lib, "glClearStencil", out var clearStencil)) continue;
            _enable = (delegate* unmanaged<uint, void>)enable;
            _disable = (delegate* unmanaged<uint, void>)disable;
            _clear = (delegate* unmanaged<uint, void>)clear;
            _stencilFunc = (delegate* unmanaged<uint, int, uint, void>)func;
            _stencilOp = (delegate* unmanaged<uint, uint, uint, void>)op;
            _stencilMask = (delegate* unmanaged<uint, void>)mask;
            _clearStencil = (delegate* unmanaged<int, void>)clearStencil;
            _available = true;
            return;
        }
        EngineLog.Warning("OpenGL stencil calls not found: stencil-tested masks draw without their holes.");
    }

    private static bool TryGet(IntPtr lib, string name, out IntPtr address) => NativeLibrary.TryGetExport(lib, name, out address);
}
