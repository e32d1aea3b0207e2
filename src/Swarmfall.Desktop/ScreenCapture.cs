using Raylib_cs;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop;

/// <summary>Saves what has been drawn this frame as a PNG at a full path.</summary>
public static class ScreenCapture
{
    /// <summary>Call after everything is drawn and before EndDrawing, while the back buffer still holds the frame.</summary>
    public static void Save(string path)
    {
        // raylib's own screenshot call drops the folder; reading the screen and exporting keeps it.
        Rlgl.DrawRenderBatchActive();

        // Checked as the options were read, and again here: a pipe put there since would hold the write forever.
        if (InputFile.WriteRefusal(path) is { } refusal)
        {
            throw new IOException($"Could not write the screenshot to {Quoted.Clip(path)}: it {refusal}.");
        }

        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                throw new IOException($"Could not write the screenshot to {path}.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
