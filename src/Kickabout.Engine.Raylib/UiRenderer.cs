/*
 * Collects the interface into a flat list of nodes and draws them in list order, handing images,
 * texts and particles to their painters. Along the way it keeps one scissor rectangle in step with
 * the nodes' clips and works out a button look for each node it draws. Button looks are stored as
 * they are met and read by descendants later in the same pass, so the list must hold parents
 * before children.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.UI;

namespace Kickabout.Engine.Raylib;

/// <summary>Draws the interface over the 3D view, back to front, with buttons reacting to the pointer.</summary>
internal sealed class UiRenderer(UiImagePainter images, UiTextPainter texts, UiParticlePainter particles)
{
    private const float PressShrink = 0.06f;
    private const float HoverGrow = 0.04f;
    private const float HoverBrighten = 0.08f;

    private readonly Dictionary<GameObject, UiLook> buttonLooks = new();
    private readonly List<UiNode> nodes = new();
    private readonly List<Canvas> canvases = new();

    public void Draw(Runtime runtime, Vector2 screenSize, long frame)
    {
        var canvasScale = Canvas.ScaleFor(screenSize);
        // Looks depend on this call's press and hover amounts and canvas scale, so none may carry
        // over.
        buttonLooks.Clear();
        UiTree.Collect(runtime, screenSize, nodes, canvases);
        UiBox? clip = null;
        foreach (var node in nodes)
        {
            // The scissor changes only where the clip differs from the previous node's, and the
            // old one is ended before a new one begins.
            if (node.Clip != clip)
            {
                if (clip is not null) Rl.EndScissorMode();
                clip = node.Clip;
                if (clip is { } c) BeginClip(c, canvasScale);
            }

            // Nodes wholly outside their clip, or only touching its edge, are skipped before any
            // look or painter work.
            if (clip is { } cut && cut.Intersect(node.Box).Size is { X: <= 0 } or { Y: <= 0 }) continue;
            var look = LookFor(node, canvasScale);
            var o = node.GameObject;
            // One object may hold several of these; text lands over its image, and particles over
            // both.
            if (o.GetComponent<UiImage>() is { Enabled: true } image) images.Draw(image, node.Box, look, canvasScale, node.Alpha, frame);
            if (o.GetComponent<UiText>() is { Enabled: true } text) texts.Draw(text, node.Box, look, canvasScale, node.Alpha, frame);
            if (o.GetComponent<ParticleSystem>() is { Enabled: true } system) particles.Draw(system, node.Box, canvasScale, node.Alpha, frame);
        }

        // The last node may have left a scissor on, which would cut whatever is drawn next.
        if (clip is not null) Rl.EndScissorMode();
    }

    private static void BeginClip(UiBox clip, float canvasScale)
    {
        var min = clip.Min * canvasScale;
        var size = clip.Size * canvasScale;
        Rl.BeginScissorMode((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
    }

    /// <summary>The look of the nearest button at or above the node; parents are drawn before children.</summary>
    private UiLook LookFor(UiNode node, float canvasScale)
    {
        var inherited = UiLook.Plain;
        for (var parent = node.GameObject.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            if (buttonLooks.TryGetValue(parent.GameObject, out inherited)) break;
            // A failed lookup sets the out variable to default, whose zero scale would collapse
            // the node, so the plain look is restored before climbing on.
            inherited = UiLook.Plain;
        }

        if (node.GameObject.GetComponent<UiButton>() is not { Enabled: true } button) return inherited;
        // Press and hover add up: with both amounts at 1 the factor is 1 - 0.06 + 0.04 = 0.98.
        var factor = 1f - PressShrink * button.PressAmount + HoverGrow * button.HoverAmount;
        // Scaling happens around the button's own centre and on top of the inherited look, so a
        // button inside another follows both.
        var look = inherited.ScaledAround(node.Box.Center * canvasScale, factor, 1f + HoverBrighten * button.HoverAmount);
        buttonLooks[node.GameObject] = look;
        return look;
    }
}
