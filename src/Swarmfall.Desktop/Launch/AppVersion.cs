using System.Reflection;

namespace Swarmfall.Desktop.Launch;

/// <summary>
/// The program's version as the build stamped it from the git tags (e.g. <c>0.1.0</c>, or
/// <c>0.1.0-alpha.0.42</c> between tags), without the commit the build came from.
/// </summary>
public static class AppVersion
{
    public static string Text { get; } = Trim(
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>What <c>--version</c> prints.</summary>
    public static string Line => $"Swarmfall {Text}";

    /// <summary>The version without its build metadata (what follows a '+').</summary>
    public static string Trim(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational))
        {
            return "0.0.0";
        }

        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? informational : informational[..plus];
    }
}
