using Swarmfall.Desktop.Controls;
using Swarmfall.Desktop.Shell;
using Swarmfall.Desktop.Ui;
using Swarmfall.Platform.Input;

namespace Swarmfall.Desktop;

/// <summary>What one window frame read from the devices: the canvas, the frame's length, the bound controls, the overlays' keys and the game's input.</summary>
public readonly record struct WindowFrame(CanvasTransform Canvas, float RealSeconds, ControlFrame Controls, ShellInput Keys, InputFrame Game);
