using System.Runtime.InteropServices;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// The few OpenGL entry points raylib does not expose, taken from the system's GL library. Each
/// works on the context current on the calling thread; where the library cannot be found they do
/// nothing and report nothing.
/// </summary>
public static unsafe class GlDriver
{
    private const uint RendererName = 0x1F01;
    private const uint DepthBufferBit = 0x100;
    private const uint DepthLess = 0x0201;
    private const uint DepthLessOrEqual = 0x0203;
    private const uint StencilBufferBit = 0x400;
    private const uint StencilTest = 0x0B90;
    private const uint NotEqual = 0x0205;
    private const uint Keep = 0x1E00;
    private const uint Replace = 0x1E01;
    private const uint AllStencilBits = 0xFF;

    private static readonly delegate* unmanaged<void> Flush;
    private static readonly delegate* unmanaged<void> Finish;
    private static readonly delegate* unmanaged<uint, byte*> GetString;
    private static readonly delegate* unmanaged<uint, void> Clear;
    private static readonly delegate* unmanaged<uint, void> DepthFunc;
    private static readonly delegate* unmanaged<uint, void> Enable;
    private static readonly delegate* unmanaged<uint, void> Disable;
    private static readonly delegate* unmanaged<uint, int, uint, void> StencilFunc;
    private static readonly delegate* unmanaged<uint, uint, uint, void> StencilOp;
    private static readonly delegate* unmanaged<uint, void> StencilMask;

    static GlDriver()
    {
        if (!TryLoadLibrary(out var library))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(library, "glFlush", out var flush))
        {
            Flush = (delegate* unmanaged<void>)flush;
        }

        if (NativeLibrary.TryGetExport(library, "glFinish", out var finish))
        {
            Finish = (delegate* unmanaged<void>)finish;
        }

        if (NativeLibrary.TryGetExport(library, "glGetString", out var getString))
        {
            GetString = (delegate* unmanaged<uint, byte*>)getString;
        }

        if (NativeLibrary.TryGetExport(library, "glClear", out var clear))
        {
            Clear = (delegate* unmanaged<uint, void>)clear;
        }

        if (NativeLibrary.TryGetExport(library, "glDepthFunc", out var depthFunc))
        {
            DepthFunc = (delegate* unmanaged<uint, void>)depthFunc;
        }

        // The stencil needs all five; without one of them the marks are drawn as before.
        if (NativeLibrary.TryGetExport(library, "glEnable", out var enable)
            && NativeLibrary.TryGetExport(library, "glDisable", out var disable)
            && NativeLibrary.TryGetExport(library, "glStencilFunc", out var stencilFunc)
            && NativeLibrary.TryGetExport(library, "glStencilOp", out var stencilOp)
            && NativeLibrary.TryGetExport(library, "glStencilMask", out var stencilMask))
        {
            Enable = (delegate* unmanaged<uint, void>)enable;
            Disable = (delegate* unmanaged<uint, void>)disable;
            StencilFunc = (delegate* unmanaged<uint, int, uint, void>)stencilFunc;
            StencilOp = (delegate* unmanaged<uint, uint, uint, void>)stencilOp;
            StencilMask = (delegate* unmanaged<uint, void>)stencilMask;
        }
    }

    /// <summary>
    /// Hands the commands so far to the driver without waiting for them. A renderer that
    /// rasterises on worker threads then fills pixels while the rest of the frame is still issued.
    /// </summary>
    public static void FlushCommands()
    {
        if (Flush != null)
        {
            Flush();
        }
    }

    /// <summary>Waits until every command so far has been carried out, pixels included: for measuring.</summary>
    public static void FinishCommands()
    {
        if (Finish != null)
        {
            Finish();
        }
    }

    /// <summary>Clears the depth buffer of the bound framebuffer, leaving its colours; false when it cannot.</summary>
    public static bool ClearDepth()
    {
        if (Clear == null)
        {
            return false;
        }

        Clear(DepthBufferBit);
        return true;
    }

    /// <summary>
    /// Lets a pixel through the depth test only when strictly nearer than the one drawn (on) or
    /// also when level with it (off, raylib's own setting), so coplanar marks cover each other once.
    /// </summary>
    public static void StrictDepth(bool on)
    {
        if (DepthFunc != null)
        {
            DepthFunc(on ? DepthLess : DepthLessOrEqual);
        }
    }

    /// <summary>
    /// Clears the stencil of the bound framebuffer. Called before anything is drawn in a frame, a
    /// software renderer folds it into the frame's first clear instead of passing over every tile.
    /// </summary>
    public static void ClearStencil()
    {
        if (Clear != null && StencilMask != null)
        {
            Clear(StencilBufferBit);
        }
    }

    /// <summary>
    /// Lets what is drawn next cover each pixel once: a pixel passes only while stencil bit
    /// <paramref name="bit"/> (0 to 7) is unset there, and passing sets it. Without a stencil buffer
    /// every pixel passes, as the test is then off.
    /// </summary>
    public static void CoverOnce(int bit)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(bit);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bit, 7);
        if (StencilMask == null)
        {
            return;
        }

        var mask = 1u << bit;
        Enable(StencilTest);
        StencilFunc(NotEqual, (int)mask, mask);
        StencilOp(Keep, Keep, Replace);
        StencilMask(mask);
    }

    /// <summary>Turns the stencil test off again and lets a clear reach every stencil bit.</summary>
    public static void StopCoveringOnce()
    {
        if (StencilMask == null)
        {
            return;
        }

        StencilMask(AllStencilBits);
        Disable(StencilTest);
    }

    /// <summary>The GL_RENDERER string of the current context, or "" when it cannot be read.</summary>
    public static string Renderer()
    {
        if (GetString == null)
        {
            return "";
        }

        var text = GetString(RendererName);
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    private static bool TryLoadLibrary(out nint library)
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out library))
            {
                return true;
            }
        }

        library = 0;
        return false;
    }
}
