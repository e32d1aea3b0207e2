using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Launch;

/// <summary>
/// Declares the two kinds of option: a flag, which takes no value, and an option that takes one.
/// Every value is read and refused alike: a missing value (or one that is the next option) says
/// "--NAME needs a value", a malformed one "--NAME needs WHAT, not 'TEXT'". Both
/// <c>--name value</c> and <c>--name=value</c> are read.
/// </summary>
public static class OptionKinds
{
    /// <summary>Reads a value's text; false when the text is not a value of the option.</summary>
    public delegate bool Reader<T>(string text, out T value);

    public static Option<bool> Flag(string name, string description) => new(name)
    {
        Description = description,
        Arity = ArgumentArity.Zero,
    };

    /// <param name="valueName">The value's name in the help, e.g. N or PATH.</param>
    /// <param name="needs">What a good value is, for the error: "a whole number of at least 1".</param>
    public static Option<T> Value<T>(string name, string valueName, string description, string needs, Reader<T> read) => new(name)
    {
        Description = description,
        HelpName = valueName,

        // Zero values allowed here only so the missing value is refused in the words above.
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = result =>
        {
            if (result.Tokens is not [var token] || token.Value.StartsWith("--", StringComparison.Ordinal))
            {
                result.AddError($"{name} needs a value");
                return default!;
            }

            if (!read(token.Value, out var value))
            {
                result.AddError($"{name} needs {needs}, not '{Quoted.Clip(token.Value)}'");
            }

            return value;
        },
    };

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>, digits only.</summary>
    public static Reader<int?> WholeNumber(int least, int most = int.MaxValue) => (string text, out int? value) =>
    {
        var read = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= least && number <= most;
        value = read ? number : null;
        return read;
    };

    public static bool Seed(string text, out ulong? seed)
    {
        var read = ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number);
        seed = read ? number : null;
        return read;
    }

    /// <summary>The full form of a path given on the command line; false for an empty or malformed one.</summary>
    public static bool FullPath(string text, out string? full)
    {
        full = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        try
        {
            full = Path.GetFullPath(text);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    /// <summary>A command's path argument in its full form; an empty or malformed one is refused like a bad option's value.</summary>
    public static string PathArgument(ArgumentResult result, string name, string needs)
    {
        var text = result.Tokens[0].Value;
        if (FullPath(text, out var full))
        {
            return full!;
        }

        result.AddError($"{name} needs {needs}, not '{Quoted.Clip(text)}'");
        return "";
    }

    /// <summary>One of a few words, each standing for a value.</summary>
    public static Reader<T> OneOf<T>(IReadOnlyDictionary<string, T> words) => (string text, out T value) =>
        words.TryGetValue(text, out value!);
}
