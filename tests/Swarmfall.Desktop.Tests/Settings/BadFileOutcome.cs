namespace Swarmfall.Desktop.Tests.Settings;

/// <summary>What the game does with a kept file it finds at its path.</summary>
public enum BadFileOutcome
{
    /// <summary>Read, changes written.</summary>
    Read,

    /// <summary>Read, but left exactly as it is: changes last for the session.</summary>
    ReadOnly,

    /// <summary>Moved aside whole as NAME.corrupt; defaults, and changes written to a new file.</summary>
    KeptAside,

    /// <summary>Not read and never touched: defaults, and changes last for the session.</summary>
    LeftAlone,
}
