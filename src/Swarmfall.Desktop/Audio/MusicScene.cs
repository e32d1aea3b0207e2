namespace Swarmfall.Desktop.Audio;

/// <summary>Which piece of music a scene plays.</summary>
public enum MusicScene
{
    None,
    Menu,
    Arena,
}
