using Kickabout.Engine.Animation;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Screens.Menu;

namespace Kickabout.Game.Content.Figure;

/// <summary>
/// A built footballer: <see cref="Root"/> carries the animator; <see cref="Model"/> is the model's root, with one child
/// per catalogue hat named by its id (hidden); <see cref="KitRenderers"/> wear the kit; <see cref="Eyes"/> holds one eye
/// set per eye kind, in the kinds' order.
/// </summary>
public sealed record FigureParts(
    GameObject Root,
    GameObject Model,
    Animator Animator,
    List<MeshRenderer> KitRenderers,
    List<Ctrl_OjosAdorno> Eyes,
    IReadOnlyDictionary<string, GameObject> Hats)
{
    /// <summary>Puts a kit on every kit renderer: a team's first kit, or its second when both sides chose the same team.</summary>
    public void Wear(Material kit)
    {
        foreach (var renderer in KitRenderers) renderer.Material = kit;
    }
}
