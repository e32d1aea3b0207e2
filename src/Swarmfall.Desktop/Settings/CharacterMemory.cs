using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;

namespace Swarmfall.Desktop.Settings;

/// <summary>
/// Keeps the main menu's character choice in the settings file, so the next start opens on the
/// character last played. Made when the window opens, disposed when it closes.
/// </summary>
public sealed class CharacterMemory : IDisposable
{
    private readonly SettingsKeeper settings;

    public CharacterMemory(SettingsKeeper settings)
    {
        this.settings = settings;
        CharacterChoice.Chosen = settings.Current.Character;
        CharacterChoice.Changed += Keep;
    }

    public void Dispose() => CharacterChoice.Changed -= Keep;

    private void Keep(CharType type) => settings.Change(settings.Current with { Character = type });
}
