using Raylib_cs;
using Swarmfall.Desktop.Launch;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Desktop.Settings;

namespace Swarmfall.Desktop.Shell;

/// <summary>
/// Opens the window and keeps it as the settings say: borderless fullscreen, and V-sync with the
/// frame cap. raylib reads its V-sync flag when the window opens and can switch the swap interval
/// afterwards (set or clear the flag as a window state), so a change applies at once. With V-sync
/// on, frames are also capped at the monitor's rate, for drivers that ignore the swap interval;
/// with it off they are not capped. Scripted fixed-step runs take neither, so they run as fast as
/// they can.
/// </summary>
public sealed class WindowControl(bool scripted)
{
    public const string Title = "Swarmfall";
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>The shortest a frame may last, in seconds: the cap with V-sync on, 0 for none.</summary>
    public double FrameCapSeconds { get; private set; }

    /// <summary>
    /// Opens the window, multisampled as asked; says whether the renderer is software.
    /// Multisampling is chosen before the window exists and the renderer is known only after, so
    /// in auto mode a hidden window without it asks first: shown on a software renderer, opened
    /// again with multisampling on a GPU.
    /// </summary>
    /// <exception cref="WindowUnavailableException">raylib could not open the window.</exception>
    public bool Open(Antialiasing antialiasing, GameSettings settings)
    {
        var auto = antialiasing == Antialiasing.Auto;
        var common = ConfigFlags.ResizableWindow | (settings.VSync && !scripted ? ConfigFlags.VSyncHint : 0);
        Raylib.SetConfigFlags(common
            | (antialiasing == Antialiasing.On ? ConfigFlags.Msaa4xHint : 0)
            | (auto ? ConfigFlags.HiddenWindow : 0));
        InitWindow();
        var software = GraphicsDevice.IsSoftware(GlDriver.Renderer());
        if (auto && software)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        else if (auto)
        {
            Raylib.CloseWindow();
            Raylib.SetConfigFlags(common | ConfigFlags.Msaa4xHint);
            InitWindow();
        }

        // Esc belongs to the pause menu and the quit question, not to raylib.
        Raylib.SetExitKey(KeyboardKey.Null);
        Apply(settings);
        return software;
    }

    // raylib carries on after a window it could not open and crashes on the first drawing call.
    private static void InitWindow()
    {
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("the window could not be opened: the display refused it or no OpenGL context could be made. Run under xvfb-run -a or set DISPLAY to a working X server.");
        }
    }

    /// <summary>Brings the window in line with the settings; cheap when nothing differs.</summary>
    public void Apply(GameSettings settings)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != settings.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        if (scripted)
        {
            return;
        }

        if (settings.VSync)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
            var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            Raylib.SetTargetFPS(refresh > 0 ? refresh : 60);
            FrameCapSeconds = 1.0 / (refresh > 0 ? refresh : 60);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            Raylib.SetTargetFPS(0);
            FrameCapSeconds = 0;
        }
    }
}
