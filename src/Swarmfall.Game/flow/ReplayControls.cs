using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>
/// An end panel's "Save replay" button and its line: where the run's replay is kept, and once
/// saved, where the copy went, on two lines, the file's name under its folder, so a long path stays
/// narrow. The line follows <see cref="RunReplays"/>, which the front end fills once the panel has
/// opened.
/// </summary>
public sealed class ReplayControls : Behaviour
{
    public const string NoReplay = "This run's replay was not kept.";

    public Button? saveButton;
    public Label? pathLabel;

    private string? shownPath;
    private string? saved;

    protected override void OnCreated()
    {
        if (saveButton is not null)
        {
            saveButton.Pressed += Save;
        }

        Show();
    }

    protected override void OnFrame()
    {
        if (!ReferenceEquals(shownPath, RunReplays.LastPath))
        {
            Show();
        }
    }

    /// <summary>Keeps a copy of the replay, as the button does; also for a front end that presses it itself.</summary>
    public void Save()
    {
        if (RunReplays.LastPath is null || RunReplays.SaveCopy is not { } save)
        {
            return;
        }

        saved = save();
        Show();
    }

    /// <summary>The line with a break after its last folder separator, if it has one.</summary>
    public static string BreakBeforeFileName(string line)
    {
        var cut = line.LastIndexOfAny(['/', '\\']);
        return cut < 0 || cut == line.Length - 1 ? line : string.Concat(line.AsSpan(0, cut + 1), "\n", line.AsSpan(cut + 1));
    }

    private void Show()
    {
        shownPath = RunReplays.LastPath;
        if (saveButton is not null)
        {
            saveButton.IsPressable = shownPath is not null && RunReplays.SaveCopy is not null;
        }

        if (pathLabel is not null)
        {
            pathLabel.Text = BreakBeforeFileName(saved ?? (shownPath is null ? NoReplay : "Replay: " + shownPath));
        }
    }
}
