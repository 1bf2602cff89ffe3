using Kickabout.Engine;
using Kickabout.Engine.UI;

namespace Kickabout.Tests.Support;

public static class ShownButtons
{
    /// <summary>The one button of that object name that is showing in the runtime's scenes.</summary>
    public static UiButton ShownButton(this Runtime runtime, string name) =>
        runtime.Scenes.FindObjectsOfType<UiButton>().Single(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);
}
