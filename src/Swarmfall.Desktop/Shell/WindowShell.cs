using Swarmfall.Desktop.Controls;
using Swarmfall.Desktop.Settings;
using Swarmfall.Game.Scenes;

namespace Swarmfall.Desktop.Shell;

/// <summary>
/// Which of the window's overlays is open and what each key does to it; the keys are the bound
/// ones (<see cref="ControlBindings"/>), Esc is always there. Esc or the pause key (the
/// pad's Start), or the window losing focus, pauses a run; Esc or the back key (the pad's B) in
/// the main menu asks before quitting, unless a question of the menu's own is up; Esc in the
/// launch scene quits. Inside an overlay: up and down move the selection, confirm or a click
/// chooses (a click when the button comes up over the row or button it went down on), left and right change a setting, Esc or back steps out. Settings open from the main
/// menu (the settings key or its Settings button) and from the pause menu, and go back to where
/// they were opened; their Accessibility row opens a page of its own, and their Controls row the
/// page that rebinds the controls (<see cref="ControlsPage"/>). The overlays grow and shrink with
/// the UI scale about the canvas's centre, never past the canvas (<see cref="OverlayZoom"/>).
/// Quit to menu asks first whether to end the run (which then ends as a death does); once the run
/// is over it goes straight to the menu. A new save's first run opens under the how-to-play hint
/// (<see cref="HintScreen"/>), which any key, click or pad button puts away for good. The fullscreen and readout keys work anywhere, through the
/// settings, so the choice is kept.
/// </summary>
public sealed class WindowShell(SettingsKeeper settings)
{
    /// <summary>Percentage points a left or right press moves a volume.</summary>
    public const int VolumeStep = 10;

    private const int Nowhere = -1;

    private Overlay settingsOpenedFrom;
    private bool runOver;

    // Where the held press went down: a row of the overlay open then (the settings button's spot
    // with none open), or nowhere.
    private (Overlay Overlay, int Spot) pressedOn = (Overlay.None, Nowhere);

    public ControlsPage ControlsPage { get; } = new(settings);

    /// <summary>The device the player used last, as the settings show it.</summary>
    public InputDevice Device { get; private set; }

    /// <summary>The pad plugged in, or "".</summary>
    public string PadName { get; private set; } = "";

    public Overlay Open { get; private set; }

    /// <summary>The selected row of the open overlay.</summary>
    public int Selected { get; private set; }

    public IReadOnlyList<OverlayItem> Items => OverlayMenus.ItemsOf(Open);

    public SettingsKeeper Settings => settings;

    /// <summary>The first-run hint is still to show, when the next arena opens; put away once, it is kept so in the settings.</summary>
    public bool HintPending { get; set; }

    /// <summary>How much larger than at 100 % the open overlay is drawn: the UI scale, as far as the overlay fits.</summary>
    public float Zoom => OverlayZoom.Of(Open, Items.Count, settings.Current.UiScaleFactor);

    public ShellCommand Update(in ShellInput given, in ShellContext context)
    {
        // The pointer as it falls on the overlay, which is drawn enlarged or reduced about the canvas's centre.
        var input = given with { Pointer = OverlayZoom.ToOverlay(given.Pointer, Zoom) };
        Device = input.Device;
        PadName = input.PadName ?? "";

        // A key awaited for a rebinding is only that.
        if (Open == Overlay.Controls && ControlsPage.Waiting)
        {
            ControlsPage.Update(input);
            return ShellCommand.None;
        }

        if (input.ToggleFullscreen)
        {
            Change(OverlayMenus.Toggled(OverlayItem.Fullscreen, settings.Current));
        }

        if (input.ToggleReadout)
        {
            Change(OverlayMenus.Toggled(OverlayItem.FrameReadout, settings.Current));
        }

        runOver = context.RunOver;

        // An overlay never outlives the scene it was opened over.
        if ((Open is Overlay.Pause or Overlay.EndRunQuestion && context.SceneIndex != GameScenes.ArenaIndex)
            || (Open == Overlay.QuitQuestion && context.SceneIndex != GameScenes.MenuIndex))
        {
            Show(Overlay.None, 0);
        }

        if (Open == Overlay.Hint)
        {
            if (HintScreen.Dismissed(input))
            {
                HintPending = false;
                Show(Overlay.None, 0);
                Change(settings.Current with { HintShown = true });
            }

            return ShellCommand.None;
        }

        if (Open == Overlay.Controls)
        {
            if (ControlsPage.Update(input))
            {
                Show(Overlay.Settings, OverlayMenus.RowOf(Overlay.Settings, OverlayItem.Controls));
            }

            return ShellCommand.None;
        }

        return Open == Overlay.None ? OpenFromScene(input, context) : Navigate(input);
    }

    private ShellCommand OpenFromScene(in ShellInput input, in ShellContext context)
    {
        var settingsClicked = LetGoOn(input, context.SettingsButtonShown && OverlayLayout.SettingsButton.Contains(input.Pointer) ? 0 : Nowhere);
        switch (context.SceneIndex)
        {
            case GameScenes.ArenaIndex when HintPending:
                Show(Overlay.Hint, 0);
                break;
            case GameScenes.ArenaIndex when input.Escape || input.Pause || input.FocusLost:
                Show(Overlay.Pause, 0);
                break;
            case GameScenes.MenuIndex when (input.Escape || input.Back) && context.SettingsButtonShown:
                // No is the default, so Esc then Enter does not quit by accident.
                Show(Overlay.QuitQuestion, 1);
                break;
            case GameScenes.MenuIndex when input.OpenSettings
                || settingsClicked:
                ShowSettings(Overlay.None);
                break;
            case GameScenes.LaunchIndex when input.Escape:
                return ShellCommand.QuitGame;
        }

        return ShellCommand.None;
    }

    private ShellCommand Navigate(in ShellInput input)
    {
        var items = Items;
        if (input.Escape || input.Back || (input.Pause && Open == Overlay.Pause))
        {
            Back();
            return ShellCommand.None;
        }

        if (input.OpenSettings && Open == Overlay.Pause)
        {
            ShowSettings(Overlay.Pause);
            return ShellCommand.None;
        }

        if (input.Vertical != 0)
        {
            Selected = (Selected + Math.Sign(input.Vertical) + items.Count) % items.Count;
        }

        var hovered = OverlayLayout.RowAt(items.Count, input.Pointer);
        if ((input.PointerMoved || input.Clicked) && hovered >= 0)
        {
            Selected = hovered;
        }

        if (input.Horizontal != 0)
        {
            Adjust(items[Selected], Math.Sign(input.Horizontal));
        }

        if (LetGoOn(input, hovered))
        {
            return Click(items[hovered], OverlayLayout.Row(items.Count, hovered), input.Pointer.X);
        }

        return input.Confirm ? Activate(items[Selected]) : ShellCommand.None;
    }

    /// <summary>
    /// Follows the press from where it went down; true when it comes up this frame over the same
    /// <paramref name="spot"/> of the same overlay (<see cref="Nowhere"/> for none). Dragged off
    /// first, or begun elsewhere, it clicks nothing.
    /// </summary>
    private bool LetGoOn(in ShellInput input, int spot)
    {
        if (input.Clicked)
        {
            pressedOn = (Open, spot);
        }

        if (!input.Released)
        {
            return false;
        }

        var same = spot != Nowhere && pressedOn == (Open, spot);
        pressedOn = (Overlay.None, Nowhere);
        return same;
    }

    private ShellCommand Activate(OverlayItem item)
    {
        switch (item)
        {
            case OverlayItem.Resume or OverlayItem.No:
                Show(Overlay.None, 0);
                break;
            case OverlayItem.QuitToMenu when !runOver:
                // Keep playing is the default, so Enter twice does not end a run by accident.
                Show(Overlay.EndRunQuestion, 1);
                break;
            case OverlayItem.KeepPlaying:
                Show(Overlay.Pause, 0);
                break;
            case OverlayItem.EndRun:
                Show(Overlay.None, 0);
                return ShellCommand.EndRun;
            case OverlayItem.Settings:
                ShowSettings(Overlay.Pause);
                break;
            case OverlayItem.QuitToMenu:
                Show(Overlay.None, 0);
                return ShellCommand.QuitToMenu;
            case OverlayItem.Yes:
                return ShellCommand.QuitGame;
            case OverlayItem.Back:
                Back();
                break;
            case OverlayItem.Accessibility:
                Show(Overlay.Accessibility, 0);
                break;
            case OverlayItem.Controls:
                ControlsPage.Open();
                Show(Overlay.Controls, 0);
                break;
            default:
                Change(OverlayMenus.Toggled(item, settings.Current));
                break;
        }

        return ShellCommand.None;
    }

    private ShellCommand Click(OverlayItem item, CanvasBox row, float x)
    {
        if (!OverlayMenus.IsSlider(item))
        {
            return Activate(item);
        }

        // A click on the slider's half of the row sets the value there; on the caption it only selects.
        var slider = OverlayLayout.Slider(row);
        if (x >= slider.X - (OverlayLayout.RowHeight / 2f))
        {
            Change(OverlayMenus.WithShare(item, settings.Current, (x - slider.X) / slider.Width));
        }

        return ShellCommand.None;
    }

    private void Adjust(OverlayItem item, int direction)
    {
        if (OverlayMenus.IsVolume(item))
        {
            var volume = OverlayMenus.VolumeOf(item, settings.Current) + (direction * VolumeStep);
            Change(OverlayMenus.WithVolume(item, settings.Current, volume));
        }
        else if (item == OverlayItem.UiScale)
        {
            Change(OverlayMenus.StepUiScale(settings.Current, direction));
        }
        else if (item == OverlayItem.ColorPalette)
        {
            Change(OverlayMenus.StepPalette(settings.Current, direction));
        }
        else if (OverlayMenus.SwitchOf(item, settings.Current) is not null)
        {
            Change(OverlayMenus.Toggled(item, settings.Current));
        }
    }

    private void Back()
    {
        if (Open == Overlay.Settings && settingsOpenedFrom == Overlay.Pause)
        {
            Show(Overlay.Pause, 1);
        }
        else if (Open == Overlay.Accessibility)
        {
            Show(Overlay.Settings, OverlayMenus.RowOf(Overlay.Settings, OverlayItem.Accessibility));
        }
        else if (Open == Overlay.EndRunQuestion)
        {
            Show(Overlay.Pause, OverlayMenus.RowOf(Overlay.Pause, OverlayItem.QuitToMenu));
        }
        else
        {
            Show(Overlay.None, 0);
        }
    }

    private void ShowSettings(Overlay openedFrom)
    {
        settingsOpenedFrom = openedFrom;
        Show(Overlay.Settings, 0);
    }

    private void Show(Overlay overlay, int selected)
    {
        Open = overlay;
        Selected = selected;
    }

    private void Change(GameSettings next) => settings.Change(next);
}
