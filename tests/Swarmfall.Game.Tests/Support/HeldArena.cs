using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Support;

/// <summary>
/// The real arena, played by the mage, with its enemy spawner held back so tests place what they
/// need themselves; its first frame run and the first card offer put away unchosen, the run going.
/// </summary>
internal static class HeldArena
{
    public static GameTestEngine Start(PreferenceStore? preferences = null, float frameSeconds = 0.02f)
    {
        UIManager.enemiesKilled = 0;
        CharacterChoice.Chosen = CharType.mage;
        var test = new GameTestEngine(ArenaScene.Build, preferences, frameSeconds);
        test.World.FindComponent<EnemySpawner>()!.Enabled = false;
        test.Host.RunFrame();
        PutOfferAway(test);
        return test;
    }

    /// <summary>Closes the chooser unchosen and lets the run go on, as a card press and a tap would.</summary>
    public static void PutOfferAway(GameTestEngine test)
    {
        var chooser = test.World.FindComponent<AugmentChooser>()!;
        chooser.Close();
        chooser.tapToResume!.SetActive(false);
        test.Engine.Clock.TimeScale = 1f;
    }
}
