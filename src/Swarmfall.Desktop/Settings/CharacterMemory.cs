using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;

namespace Swarmfall.Desktop.Settings;

/// <summary>
/// Keeps the main menu's character and difficulty choices in the settings file, so the next start
/// opens on the character and difficulty last played. Made when the window opens, disposed when it closes.
/// </summary>
public sealed class CharacterMemory : IDisposable
{
    private readonly SettingsKeeper settings;

    public CharacterMemory(SettingsKeeper settings)
    {
        this.settings = settings;
        CharacterChoice.Chosen = settings.Current.Character;
        CharacterChoice.Changed += Keep;
        DifficultyChoice.Chosen = settings.Current.Difficulty;
        DifficultyChoice.Changed += Keep;
    }

    public void Dispose()
    {
        CharacterChoice.Changed -= Keep;
        DifficultyChoice.Changed -= Keep;
    }

    private void Keep(Difficulty difficulty) => settings.Change(settings.Current with { Difficulty = difficulty });

    private void Keep(CharType type) => settings.Change(settings.Current with { Character = type });
}
