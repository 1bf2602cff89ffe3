using System.Globalization;
using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Engine.Logging;
using Kickabout.Engine.UI;

namespace Kickabout.Engine.Scripting;

/// <summary>
/// Plays an input script into a runtime as a person would: a press taps the button's middle for a frame, a key goes
/// down for a frame, text arrives in one frame, a hold works its action for its seconds. Call <see cref="BeforeFrame"/>
/// after the platform has filled the feed and before the frame runs. Each step is logged as it runs; a press that
/// names no button on the screen logs one line and the script goes on.
/// </summary>
public sealed class ScriptPlayer(IReadOnlyList<ScriptStep> steps, Runtime runtime, Action<string> screenshot)
{
    /// <summary>The finger a press taps with, clear of the mouse (finger 0) and real touches.</summary>
    public const int TapFinger = 99;

    private readonly List<(InputAction Action, double Until)> holds = new();
    private readonly HashSet<Key> keysDown = new();
    private readonly HashSet<Key> keysReleased = new();
    private readonly List<UiNode> nodes = new();
    private readonly List<Canvas> canvases = new();
    private int next;
    private bool tapping;

    /// <summary>Every step has run and every hold has ended.</summary>
    public bool Finished => next >= steps.Count && holds.Count == 0;

    public void BeforeFrame(InputFeed feed)
    {
        var now = runtime.Clock.UnscaledTime;
        keysReleased.Clear();
        foreach (var key in keysDown)
        {
            feed.Release(key);
            keysReleased.Add(key);
        }

        keysDown.Clear();
        var tapEnded = tapping;
        if (tapping) feed.FingerUp(TapFinger);
        tapping = false;
        for (var i = holds.Count - 1; i >= 0; i--)
        {
            if (now < holds[i].Until) continue;
            holds[i].Action.Release();
            holds.RemoveAt(i);
        }

        for (; next < steps.Count && steps[next].At <= now; next++)
        {
            var step = steps[next];
            // A key or a tap that ended this frame goes down again only in the next, so the game sees both edges.
            if (step is KeyStep k && (keysReleased.Contains(k.Key) || keysDown.Contains(k.Key)) || step is PressStep && (tapEnded || tapping)) break;
            Run(step, feed, now);
        }
    }

    private void Run(ScriptStep step, InputFeed feed, double now)
    {
        var where = $"Script line {step.Line} at {step.At.ToString(CultureInfo.InvariantCulture)} s";
        switch (step)
        {
            case PressStep press when Find(press.Button) is { } box:
                Log.Info($"{where}: press {press.Button}");
                feed.FingerDown(TapFinger, box.Center * Canvas.ScaleFor(runtime.Input.ScreenSize));
                tapping = true;
                break;
            case PressStep press:
                Log.Warning($"{where}: no button \"{press.Button}\" on the screen; the script goes on.");
                break;
            case KeyStep key:
                Log.Info($"{where}: key {key.Key}");
                feed.Press(key.Key);
                keysDown.Add(key.Key);
                break;
            case TypeStep type:
                Log.Info($"{where}: type {type.Text}");
                feed.TypedText += type.Text;
                break;
            case HoldStep hold:
                var value = hold.Value == Vector2.Zero ? "" : string.Create(CultureInfo.InvariantCulture, $" {hold.Value.X},{hold.Value.Y}");
                Log.Info($"{where}: hold {hold.Action}{value} for {hold.Seconds.ToString(CultureInfo.InvariantCulture)} s");
                var action = runtime.Actions[hold.Action];
                action.Hold(hold.Value);
                holds.Add((action, now + hold.Seconds));
                break;
            case ScreenshotStep shot:
                Log.Info($"{where}: screenshot {shot.File}");
                screenshot(shot.File);
                break;
        }
    }

    /// <summary>The box of the topmost button of that id or object name that shows and takes presses.</summary>
    private UiBox? Find(string name)
    {
        UiTree.Collect(runtime, runtime.Input.ScreenSize, nodes, canvases);
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (node.GameObject.GetComponent<UiButton>() is not { Enabled: true, Interactable: true } button || !node.Interactable) continue;
            if (button.Id == name || string.Equals(node.GameObject.Name, name, StringComparison.OrdinalIgnoreCase)) return node.Box;
        }

        return null;
    }
}
