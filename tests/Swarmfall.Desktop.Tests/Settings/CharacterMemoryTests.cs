/*
 * Checks that the character chosen in the menu is stored in the settings file and restored at the
 * next start. Each CharacterMemory stands for one run of the window: creating it sets the static
 * CharacterChoice from the file, and disposing it ends the writing.
 */
using Swarmfall.Desktop.Settings;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;

namespace Swarmfall.Desktop.Tests.Settings;

public sealed class CharacterMemoryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-character-").FullName;

    [Fact]
    public void TheCharacterChosenInTheMenuIsTheOneTheNextStartOpensOn()
    {
        var file = new SettingsFile(Path.Combine(folder, SettingsFile.FileName));
        using (new CharacterMemory(SettingsKeeper.Open(file)))
        {
            Assert.Equal(CharType.mage, CharacterChoice.Chosen);
            CharacterChoice.Chosen = CharType.archer;
        }

        // Once the window has closed, choices are no longer written.
        CharacterChoice.Chosen = CharType.warrior;
        // Ends on mage, so the archer found below must come from the file.
        CharacterChoice.Chosen = CharType.mage;

        using (new CharacterMemory(SettingsKeeper.Open(file)))
        {
            Assert.Equal(CharType.archer, CharacterChoice.Chosen);
        }
    }

    public void Dispose()
    {
        // The choice is static, so it is put back to mage for other tests.
        CharacterChoice.Chosen = CharType.mage;
        Directory.Delete(folder, recursive: true);
    }
}
