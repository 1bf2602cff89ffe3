using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Tests.Support;

/// <summary>An interface canvas over the whole window with a plain backdrop of one colour, for window tests to draw on.</summary>
public static class BackdropCanvas
{
    public static GameObject On(Runtime runtime, Color backdrop)
    {
        var canvas = new GameObject(runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Fill();
        var ground = new GameObject(runtime, "Backdrop", canvas.Transform);
        ground.AddComponent<UiRect>().Fill();
        ground.AddComponent<UiImage>().Color = backdrop;
        return canvas;
    }
}
