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

    private static readonly delegate* unmanaged<void> Flush;
    private static readonly delegate* unmanaged<void> Finish;
    private static readonly delegate* unmanaged<uint, byte*> GetString;
    private static readonly delegate* unmanaged<uint, void> Clear;
    private static readonly delegate* unmanaged<uint, void> DepthFunc;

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
