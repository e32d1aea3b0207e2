namespace Swarmfall.Desktop.Rendering;

/// <summary>What the window's OpenGL renderer is, judged by its GL_RENDERER string.</summary>
public static class GraphicsDevice
{
    // Mesa's rasterisers, Google's and the fallbacks of Windows and macOS: all draw on the CPU.
    private static readonly string[] SoftwareNames =
        ["llvmpipe", "softpipe", "swrast", "swiftshader", "software", "gdi generic", "basic render"];

    /// <summary>True when the renderer draws on the CPU, where every sample and triangle costs CPU time.</summary>
    public static bool IsSoftware(string renderer)
    {
        foreach (var name in SoftwareNames)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
