using Swarmfall.Game.Core;
using Swarmfall.Platform;

namespace Swarmfall.Game.Flow;

/// <summary>
/// What the next runs are started from. By default the menu's character and difficulty and the
/// save's upgrades; the daily run and a replay fix them, as <see cref="RunSeed.Fixed"/> fixes the seed.
/// </summary>
public static class RunRules
{
    /// <summary>The character every run plays instead of the menu's choice, or null.</summary>
    public static CharType? Character { get; set; }

    /// <summary>The upgrades every run starts with instead of the save's, or null.</summary>
    public static StartingUpgrades? Upgrades { get; set; }

    /// <summary>The difficulty every run plays instead of the menu's choice, or null.</summary>
    public static Difficulty? Difficulty { get; set; }

    /// <summary>
    /// The runs are reached into by developer tools from outside their input (a crowd, maxed
    /// weapons, an early boss, a scripted death): they pay nothing into the save.
    /// </summary>
    public static bool DeveloperRun { get; set; }

    /// <summary>The runs are the day's daily run.</summary>
    public static bool Daily { get; set; }

    /// <summary>What the run in the arena now, or the last one, was started from.</summary>
    public static RunSetup Current { get; private set; }

    /// <summary>Chooses the run's seed (reseeding the engine's random source), character, upgrades and difficulty.</summary>
    public static RunSetup Begin(Engine engine)
    {
        var seed = RunSeed.Begin(engine);
        RunReplays.LastPath = null;
        var type = Character ?? CharacterChoice.Chosen;
        var difficulty = Difficulty ?? DifficultyChoice.Chosen;
        Current = new RunSetup(seed, type, Upgrades ?? StartingUpgrades.Stored(engine.Preferences, type), Daily, difficulty);
        DifficultyTuning.Begin(difficulty);
        return Current;
    }

    /// <summary>
    /// Back to the menu's character and difficulty and the save's upgrades. The tuning goes back to
    /// the designed one too, so nothing started outside a run plays on at the last run's difficulty.
    /// </summary>
    public static void Clear()
    {
        Character = null;
        Upgrades = null;
        Difficulty = null;
        Daily = false;
        DifficultyTuning.Begin(Flow.Difficulty.Standard);
    }
}
