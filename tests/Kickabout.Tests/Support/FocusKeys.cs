using Kickabout.Engine;
using Kickabout.Engine.Input;

namespace Kickabout.Tests.Support;

/// <summary>The keyboard's focus actions for a bare runtime: the arrows move, Enter confirms, Escape goes back.</summary>
public static class FocusKeys
{
    public static void Bind(Runtime runtime)
    {
        var actions = runtime.Actions;
        InputAction Button(string name, Key key) => actions.Add(name, InputActionKind.Button, new ControlBinding(key));
        runtime.Focus.UseActions(Button("Up", Key.Up), Button("Down", Key.Down), Button("Left", Key.Left), Button("Right", Key.Right),
            Button("Confirm", Key.Enter), Button("Back", Key.Escape));
    }
}
