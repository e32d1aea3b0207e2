using Swarmfall.Platform;

namespace Swarmfall.Desktop.Launch;

/// <summary>
/// What the scripted and measuring options do to a start, each after the engine frames it waits
/// for: the keys pressed on set frames, a starting crowd, every weapon maxed, the boss brought in,
/// the player's health set, the player's death or a blow, the design load kept up.
/// </summary>
public sealed class ScriptedRun(LaunchOptions options)
{
    private readonly StartingCrowd? crowd = options.Crowd is { } size ? new StartingCrowd(size) : null;
    private readonly MaxedWeapons? maxedWeapons = options.MaxWeapons ? new MaxedWeapons() : null;
    private readonly EarlyBoss? earlyBoss = options.Boss ? new EarlyBoss() : null;
    private readonly StartingHealth? health = options.Health is { } amount ? new StartingHealth(amount) : null;
    private readonly ScriptedDeath? death = options.Die ? new ScriptedDeath() : null;
    private readonly ScriptedHurt? hurt = options.HurtAt is { } frame ? new ScriptedHurt(frame) : null;

    public ScriptedKeys Keys { get; } = new(options.EscapeAt, options.SettingsAt);

    public DesignLoad? DesignLoad { get; } = options.Scenario switch
    {
        DesignLoad.Name => new DesignLoad(options.Crowd ?? DesignLoad.Crowd),
        DesignLoad.EmptyName => new DesignLoad(0),
        _ => null,
    };

    /// <summary>Call after each frame the engine ran.</summary>
    public void AfterFrame(Engine engine)
    {
        crowd?.PlaceWhenReady(engine);
        maxedWeapons?.ApplyWhenReady(engine);
        earlyBoss?.ApplyWhenReady(engine);
        health?.ApplyWhenReady(engine);
        death?.ApplyWhenReady(engine);
        hurt?.ApplyWhenDue(engine);
        DesignLoad?.KeepUp(engine);
    }
}
