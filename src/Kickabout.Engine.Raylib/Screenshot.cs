using Kickabout.Engine.Logging;

namespace Kickabout.Engine.Raylib;

/// <summary>Saves what has been drawn so far this frame as a PNG file.</summary>
internal static class Screenshot
{
    public static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var fullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        var image = Rl.LoadImageFromScreen();
        try
        {
            if (Rl.ExportImage(image, fullPath)) Log.Info($"Screenshot saved: {path}");
            else Log.Warning($"The screenshot {path} could not be written.");
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
