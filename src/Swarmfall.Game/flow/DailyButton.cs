using Swarmfall.Game.Records;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The menu's "Daily" button: starts today's daily run behind the loading screen, and shows today's
/// best daily time and kills from the records. The menu opening ends any daily run.
/// </summary>
public sealed class DailyButton : Behaviour
{
    public const string NotYet = "Not played today";

    public Button? button;
    public Label? bestLabel;
    public StartGame? startGame;

    /// <summary>What the line under the button says for <paramref name="history"/> on <paramref name="today"/>.</summary>
    public static string BestText(RunHistory history, DateOnly today) =>
        history.DailyBestOn(today) is { } best ? $"Today's best {RunTime.Of(best.Survived)}, {best.Kills} kills" : NotYet;

    public void Play()
    {
        DailyRun.Enter(RecordsShown.Today);
        startGame?.LoadNextLevel();
    }

    protected override void OnCreated()
    {
        DailyRun.Leave();
        if (button is not null)
        {
            button.Pressed += Play;
        }

        if (bestLabel is not null)
        {
            bestLabel.Text = BestText(RecordsShown.History, RecordsShown.Today);
        }
    }
}
