using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Launch;
using Swarmfall.Desktop.Packaging;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Desktop.Settings;
using Swarmfall.Desktop.Shell;
using Swarmfall.Desktop.Ui;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Records;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;
using Swarmfall.Platform.UI;

namespace Swarmfall.Desktop.Replay;

/// <summary>
/// A replay watched in the window: the run's frames are played as the watching time reaches them,
/// at 1x, 2x, 4x or 8x, and the scene is drawn as in play. Space pauses, 1 to 4 (or left and right)
/// pick the speed, Esc or closing the window quits. The run is silent; its save stays untouched.
/// It is drawn with the player's accessibility settings from the settings file in its usual place.
/// </summary>
public sealed class ReplayWindow(Game.Replays.Replay replay, string path)
{
    public static readonly int[] Speeds = [1, 2, 4, 8];

    /// <summary>Most recorded frames played in one window frame, so a slow machine at 8x still draws.</summary>
    private const int MostFramesAtOnce = 64;

    private readonly NativeText status = new();
    private int speedIndex;
    private bool paused;
    private long statusKey = -1;

    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var window = new WindowControl(scripted: false);
        var software = window.Open(Antialiasing.Auto, GameSettings.Defaults);
        WindowIcon.Apply();
        Raylib.SetWindowTitle($"{WindowControl.Title}: replay {Path.GetFileName(path)}");
        Game.Core.Sounds.Sink = null;

        var playback = new ReplayPlayback(replay, drawn: true);
        RunReplays.LastPath = path;
        var shelf = new ReplayShelf(Path.GetDirectoryName(path) ?? ".");
        RunReplays.SaveCopy = () => shelf.SaveCopy(path, replay.Setup, RunEndLine.Read(playback.Engine.World)?.Survived ?? 0f);
        var ui = new UiDrawing(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));
        var renderer = new WorldRenderer(softwareRenderer: software);
        var look = SettingsFile.BesideSaveFile(PreferenceStore.ResolvePath(null, Environment.GetEnvironmentVariable)).Load().Settings;
        renderer.Style = LookStyle.Of(look);
        playback.Engine.Ui.Scale = look.UiScaleFactor;
        CameraShake.Enabled = look.ScreenShake;
        try
        {
            Loop(playback, renderer, ui);
        }
        finally
        {
            renderer.Dispose();
            ui.Dispose();
            Raylib.CloseWindow();
        }

        return 0;
    }

    private void Loop(ReplayPlayback playback, WorldRenderer renderer, UiDrawing ui)
    {
        var watched = 0.0;
        while (!Raylib.WindowShouldClose() && !Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            ReadKeys();
            var canvas = CanvasTransform.ForWindow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            ui.FitTo(canvas);
            var before = playback.Elapsed;
            if (!paused && !playback.Done)
            {
                watched += Math.Min(Raylib.GetFrameTime(), 0.25f) * Speeds[speedIndex];
                for (var i = 0; i < MostFramesAtOnce && !playback.Done && playback.Elapsed + playback.NextSeconds <= watched; i++)
                {
                    playback.Step();
                }

                // Behind by more than the frames played at once: carry on from where playback is.
                watched = Math.Min(watched, playback.Elapsed + playback.NextSeconds);
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(WorldRenderer.Background);
            renderer.Prepare(playback.Engine, (float)(playback.Elapsed - before));
            renderer.Draw();
            if (renderer.HasCamera)
            {
                ui.WorldTexts.Draw(playback.Engine.Ui, renderer.Camera);
            }

            ui.Widgets.Draw(playback.Engine, canvas, renderer);
            DrawStatus(playback, ui.Font.Font, canvas);
            ClickSaveReplay(playback, canvas);
            Raylib.EndDrawing();
        }
    }

    /// <summary>
    /// The recorded input plays the run, so the end panel's buttons hear no clicks of the watcher's;
    /// once the replay is over, a click on "Save replay" keeps a copy as in play.
    /// </summary>
    private static void ClickSaveReplay(ReplayPlayback playback, CanvasTransform canvas)
    {
        if (!playback.Done || !Raylib.IsMouseButtonPressed(MouseButton.Left)
            || ShownControls(playback.World) is not { saveButton: { IsPressable: true } button } controls)
        {
            return;
        }

        if (button.GetCanvasRect().Contains(Canvas.FromTopLeft(canvas.ToCanvas(Raylib.GetMousePosition()))))
        {
            controls.Save();
        }
    }

    private static ReplayControls? ShownControls(World world)
    {
        foreach (var panel in new[] { world.FindComponent<PlayerHealth>()?.deathPanel, world.FindComponent<WinPanel>()?.Entity })
        {
            if (panel is { IsActive: true } && panel.FindChild(EndPanelControls.SaveReplayName)?.Get<ReplayControls>() is { } controls)
            {
                return controls;
            }
        }

        return null;
    }

    private void ReadKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Space) || Raylib.IsKeyPressed(KeyboardKey.P))
        {
            paused = !paused;
        }

        for (var i = 0; i < Speeds.Length; i++)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.One + i) || Raylib.IsKeyPressed(KeyboardKey.Kp1 + i))
            {
                speedIndex = i;
            }
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Right) || Raylib.IsKeyPressed(KeyboardKey.Equal) || Raylib.IsKeyPressed(KeyboardKey.KpAdd))
        {
            speedIndex = Math.Min(speedIndex + 1, Speeds.Length - 1);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Left) || Raylib.IsKeyPressed(KeyboardKey.Minus) || Raylib.IsKeyPressed(KeyboardKey.KpSubtract))
        {
            speedIndex = Math.Max(speedIndex - 1, 0);
        }
    }

    private void DrawStatus(ReplayPlayback playback, Font font, CanvasTransform canvas)
    {
        // Written again only when the second or the state changes, so a frame allocates nothing.
        var key = ((long)playback.Elapsed << 8) | (playback.Done ? 0xF0L : paused ? 0xE0L : speedIndex);
        if (key != statusKey)
        {
            statusKey = key;
            var state = playback.Done ? "Replay over" : paused ? "Replay paused" : $"Replay {Speeds[speedIndex]}x";
            status.Set(string.Create(
                CultureInfo.InvariantCulture,
                $"{state}   {RunTime.Of((float)playback.Elapsed)} / {RunTime.Of((float)replay.Duration)}   Space: pause   1-4: 1x 2x 4x 8x   Esc: quit"));
        }

        var size = 30f * canvas.Scale;
        var at = canvas.ToWindow(new Vector2(24f, 1080f - 56f));
        var box = status.Measure(font, size);
        Raylib.DrawRectangleRec(new Rectangle(at.X - (10f * canvas.Scale), at.Y - (6f * canvas.Scale), box.X + (20f * canvas.Scale), box.Y + (12f * canvas.Scale)), new Color(8, 10, 16, 200));
        status.Draw(font, at, size, new Color(235, 238, 245, 255));
    }
}
