namespace Swarmfall.Desktop.Launch;

/// <summary>Whether the window is opened with 4× multisampling.</summary>
public enum Antialiasing
{
    /// <summary>On, unless the GL renderer draws on the CPU, where four samples a pixel cost a frame rate.</summary>
    Auto,
    On,
    Off,
}
