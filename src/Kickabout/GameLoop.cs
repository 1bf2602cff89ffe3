/*
 * Drives the game one frame at a time on the calling thread, passing a single input feed from the
 * platform to the script player and then to the runtime. After each frame it tries the start
 * button and the screenshot, both one-time actions guarded by flags. The loop ends on a close or
 * quit request, or once unscaled time reaches the exit limit.
 */
using Kickabout.Engine;
using Kickabout.Engine.App;
using Kickabout.Engine.Input;
using Kickabout.Engine.Scripting;
using Kickabout.Engine.UI;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Services.Consent;

namespace Kickabout;

/// <summary>
/// Runs frames until the window closes or the exit time comes, taking the screenshot, pressing --start and playing the
/// --script on the way.
/// </summary>
public sealed class GameLoop(Runtime runtime, IPlatform platform, CommandLine options, IReadOnlyList<ScriptStep>? script = null)
{
    private readonly InputFeed feed = new();
    private readonly ScriptPlayer? player =
        script is null ? null : new ScriptPlayer(script, runtime, file => platform.RequestScreenshot(Path.GetFullPath(file)));
    private bool screenshotRequested;
    private bool startPressed;

    public void Run()
    {
        while (!platform.CloseRequested && !runtime.QuitRequested)
        {
            var dt = platform.NextFrame();
            platform.Poll(feed, runtime.Lifecycle.BroadcastFocus, runtime.Lifecycle.BroadcastPause);
            // Runs between the poll and the frame, so the script works on the feed this frame is
            // about to use.
            player?.BeforeFrame(feed);
            runtime.RunFrame(dt, feed, platform.Draw, platform.HasAudioDevice);
            platform.PumpAudio(runtime.Audio);
            PressStartButton();
            RequestScreenshot();
            // Tested last, so the frame that reaches the limit still gets its button press and
            // screenshot request.
            if (options.ExitAfter is { } limit && runtime.Clock.UnscaledTime >= limit) break;
        }
    }

    private void RequestScreenshot()
    {
        if (screenshotRequested || options.Screenshot is null || runtime.Clock.UnscaledTime < options.ScreenshotAt) return;
        screenshotRequested = true;
        platform.RequestScreenshot(Path.GetFullPath(options.Screenshot));
    }

    private void PressStartButton()
    {
        if (startPressed || options.Start is null || Ctrl_Menu.Instance is not { } menu || !menu.IsActiveAndEnabled) return;
        var name = char.ToUpperInvariant(options.Start[0]) + options.Start[1..];
        // Capitalises only the first letter, so "bot" looks for a child named "Bot". Without a
        // match the flag stays false and the next frame tries again.
        if (menu.goBotPrueba.Transform.Find(name)?.GameObject.GetComponent<UiButton>() is not { } button) return;
        startPressed = true;
        // A run started for a mode should not stand still behind the consent notice.
        GDPR.AcceptIfShown(runtime);
        button.Click();
    }
}
