using Swarmfall.Game.Records;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The menu's "Records" panel: the last runs, newest first, and the best run of each character, read
/// from the records when the panel opens. Its Back button, confirm or the back key closes it.
/// </summary>
public sealed class RecordsPanel : Behaviour
{
    public const string Empty = "No runs yet: play one and it shows here.";

    /// <summary>One row of labels per run shown, a label per column.</summary>
    public List<Label[]> runRows = [];

    public List<Label[]> bestRows = [];

    public Label? emptyNote;

    /// <summary>The cells of one run: date, character, time, level, kills, coins, seed.</summary>
    public static string[] Cells(RunRecord run) =>
    [
        run.Date.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture),
        CharacterLooks.NameOf(run.Character) + (run.Daily ? " (daily)" : run.Difficulty == Difficulty.Gentle ? " (gentle)" : ""),
        RunTime.Of(run.Survived) + (run.Won ? " won" : ""),
        run.Level.ToString(System.Globalization.CultureInfo.InvariantCulture),
        run.Kills.ToString(System.Globalization.CultureInfo.InvariantCulture),
        run.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture),
        run.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
    ];

    public void Open()
    {
        var history = RecordsShown.History;
        Fill(runRows, history.Runs);
        Fill(bestRows, history.Bests);
        emptyNote?.Entity.SetActive(history.Runs.Count == 0);
        Entity.SetActive(true);
    }

    public void Close() => Entity.SetActive(false);

    protected override void OnFrame()
    {
        if (Engine.Input.ConfirmPressed)
        {
            Close();
        }
    }

    private static void Fill(List<Label[]> rows, IReadOnlyList<RunRecord> runs)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var cells = i < runs.Count ? Cells(runs[i]) : null;
            for (var c = 0; c < rows[i].Length; c++)
            {
                rows[i][c].Text = cells?[c] ?? "";
            }
        }
    }
}
