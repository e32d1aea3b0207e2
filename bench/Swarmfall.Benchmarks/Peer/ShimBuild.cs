/*
 * Finds or builds the native library and returns its path, or null with a reason the caller can
 * show. TryBuild checks the platform and the source, then looks in each candidate folder for a
 * library at least as new as the source, and calls Compile when the folder has none. Compile runs
 * g++ and turns its exit code and error text into a success flag and a message.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Swarmfall.Benchmarks.Peer;

/// <summary>
/// Compiles the Box2D side of the peer benchmark (native/box2d_crowd.cpp, copied beside the
/// benchmark) into a shared library the first time it runs, and again whenever the source is newer.
/// </summary>
internal static class ShimBuild
{
    public const string InstallHint = "apt-get install libbox2d-dev g++";

    private const string SourceName = "box2d_crowd.cpp";
    private const string LibraryName = "libbox2d_crowd.so";

    /// <summary>The built library's path, or null with the reason when it cannot be had.</summary>
    public static string? TryBuild(out string problem)
    {
        // Stays empty when an up-to-date library is returned without compiling.
        problem = "";
        if (!OperatingSystem.IsLinux())
        {
            problem = "the Box2D side is built with g++ against the system's Box2D, on Linux only";
            return null;
        }

        var source = Path.Combine(AppContext.BaseDirectory, "native", SourceName);
        if (!File.Exists(source))
        {
            problem = $"{source} is missing (the project copies it beside the benchmark when built)";
            return null;
        }

        // Beside the benchmark first; a temporary folder where that cannot be written.
        string[] folders = [Path.GetDirectoryName(source)!, Path.Combine(Path.GetTempPath(), "swarmfall-peer")];
        foreach (var folder in folders)
        {
            var library = Path.Combine(folder, LibraryName);
            if (File.Exists(library) && File.GetLastWriteTimeUtc(library) >= File.GetLastWriteTimeUtc(source))
            {
                return library;
            }

            try
            {
                Directory.CreateDirectory(folder);
                return Compile(source, library, out problem) ? library : null;
            }
            catch (UnauthorizedAccessException)
            {
            }
            catch (IOException)
            {
            }
        }

        problem = "no folder to write the built library to";
        return null;
    }

    private static bool Compile(string source, string library, out string problem)
    {
        // The compiler writes under another name, so a build cut short never leaves a half-written
        // file that the timestamp test would accept as current.
        var partial = library + ".part";
        var start = new ProcessStartInfo("g++") { RedirectStandardError = true, RedirectStandardOutput = true };
        // Each entry is passed as its own argument, so paths with spaces need no quoting. The
        // library follows the source because the linker may drop libraries named before the code
        // that needs them.
        foreach (var argument in new[] { "-O2", "-shared", "-fPIC", source, "-lbox2d", "-o", partial })
        {
            start.ArgumentList.Add(argument);
        }

        Console.WriteLine($"// building {library}: g++ -O2 -shared -fPIC {SourceName} -lbox2d");
        string errors;
        int exitCode;
        try
        {
            using var compiler = Process.Start(start)!;
            // Standard output is drained in the background while this thread reads the errors;
            // otherwise a full pipe could block g++ and neither side would finish.
            _ = compiler.StandardOutput.ReadToEndAsync();
            errors = compiler.StandardError.ReadToEnd();
            compiler.WaitForExit();
            exitCode = compiler.ExitCode;
        }
        catch (Win32Exception)
        {
            problem = "g++ was not found";
            return false;
        }

        if (exitCode != 0)
        {
            File.Delete(partial);
            // A missing header or library is recognised by its name in the error text, which stays
            // the same whatever language g++ reports in.
            var missingBox2D = errors.Contains("box2d/box2d.h", StringComparison.Ordinal)
                || errors.Contains("-lbox2d", StringComparison.Ordinal);
            var firstLines = string.Join(Environment.NewLine, errors.Split('\n').Take(4));
            problem = missingBox2D ? "Box2D 2.4's headers or library were not found" : $"g++ failed:{Environment.NewLine}{firstLines}";
            return false;
        }

        // Reached only after exit code 0; the move replaces an outdated library of the same name.
        File.Move(partial, library, overwrite: true);
        problem = "";
        return true;
    }
}
