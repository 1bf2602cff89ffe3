using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Kickabout.Bench.Children;

/// <summary>
/// The trivial Raylib-cs program the game is compared with: a 1280×720 window with the game's flags (resizable,
/// no vsync, anti-aliasing as asked) that clears, draws one lit-looking cube and a line of text, and swaps.
/// </summary>
public static class ReferenceWindow
{
    /// <summary>Args: the multisampling ("off" or "4x"), warm-up seconds, measured frames.</summary>
    public static void Run(string[] args)
    {
        var msaa = args[0] == "4x" ? ConfigFlags.Msaa4xHint : 0;
        var warmUp = TimeSpan.FromSeconds(double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));
        var frames = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | msaa);
        Raylib.InitWindow(1280, 720, "reference");
        var camera = new Camera3D(new Vector3(6, 5, 6), Vector3.Zero, Vector3.UnitY, 48, CameraProjection.Perspective);
        var samples = new List<double>(frames);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var first = true;
        TimeSpan? processorAtStart = null;
        while (samples.Count < frames)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(120, 180, 235, 255));
            Raylib.BeginMode3D(camera);
            Raylib.DrawCube(Vector3.Zero, 2, 2, 2, new Color(215, 60, 50, 255));
            Raylib.EndMode3D();
            Raylib.DrawText("reference", 20, 20, 20, Color.White);
            Raylib.EndDrawing();
            if (first)
            {
                ChildRun.Report("ready", 0);
                first = false;
            }

            var now = clock.Elapsed;
            if (now > warmUp)
            {
                if (processorAtStart is null) processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
                else samples.Add((now - last).TotalMilliseconds);
            }

            last = now;
        }

        ChildRun.ReportFrames(samples, Process.GetCurrentProcess().TotalProcessorTime - processorAtStart!.Value);
        ChildRun.AwaitMapping();
        Raylib.CloseWindow();
    }
}
