/*
 * Makes the pitch's drawn objects and has their colliders and goal animators added along the way.
 * Build creates the pitch object, then lays ground and grass, markings, boards with banks, and the
 * two goals. Small pieces are merged by Primitives.Combine with their placements baked into the
 * mesh, and Part hangs each result under its parent with one material. Boards, banks and goal bars
 * come from PitchLayout, which PitchColliders reads too, so a changed measure moves both what is
 * seen and what is solid.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Screens.Match.PitchLayout;

namespace Kickabout.Game.Screens.Match;

/// <summary>Builds the lit pitch: striped grass, markings, goals with nets, boards with grass banks at their foot and the darker ground around.</summary>
public static class PitchBuilder
{
    private static readonly Color LineColor = new(250, 252, 246);
    /// <summary>
    /// The texture's size in pixels. Inside this class GrassHeight means this 256 and hides the
    /// world height of the same name in PitchLayout.
    /// </summary>
    private const int GrassWidth = 512, GrassHeight = 256;
    // Painted when first drawn; it never changes, so its pixels go once the window holds it.
    private static readonly Texture2D Grass = Texture2D.OnDemand("grass", GrassWidth, GrassHeight, PaintGrass);

    public static GameObject Build(Transform? parent = null)
    {
        var pitch = new GameObject("Pitch", parent);
        Part(pitch, "Ground", GroundAround(Length + 8, Width + 8), new Vector3(0, -0.02f, 0), new Material("ground", new Color(52, 86, 56)));
        Part(pitch, "Grass", Primitives.Plane(Length + 8, Width + 8, 8), Vector3.Zero, new Material("grass", Color.White, Grass));
        BuildMarkings(pitch);
        BuildBoards(pitch);
        // GoalAnimations.Of finds the goals by these two names, so they must change together.
        BuildGoal(pitch, "Goal1", -1);
        BuildGoal(pitch, "Goal2", +1);
        return pitch;
    }

    /// <summary>The ground between the grass and the stands: a frame around the grass, not under it, so no pixel is shaded twice.</summary>
    private static Mesh GroundAround(float grassLength, float grassWidth)
    {
        // The two long strips take the corners and the end strips fit between them. With grass of
        // 76 by 54, the long ones are 148 by 36 centred at z = ±45, and the end ones 36 by 54 at x
        // = ±56.
        const float outer = 36;
        var halfL = grassLength / 2;
        var halfW = grassWidth / 2;
        var sides = new (Mesh, Matrix4x4, Color?)[]
        {
            (Primitives.Plane(grassLength + 2 * outer, outer), Matrix4x4.CreateTranslation(0, 0, -halfW - outer / 2), null),
            (Primitives.Plane(grassLength + 2 * outer, outer), Matrix4x4.CreateTranslation(0, 0, halfW + outer / 2), null),
            (Primitives.Plane(outer, grassWidth), Matrix4x4.CreateTranslation(-halfL - outer / 2, 0, 0), null),
            (Primitives.Plane(outer, grassWidth), Matrix4x4.CreateTranslation(halfL + outer / 2, 0, 0), null),
        };
        return Primitives.Combine(sides);
    }

    private static void BuildMarkings(GameObject pitch)
    {
        var line = new Material("line", LineColor) { Unlit = true };
        // Stripes are 0.02 thick and centred here, so they span 0.01 to 0.03 and clear the grass
        // at 0 without flickering against it.
        const float y = 0.02f;
        var parts = new List<(Mesh, Matrix4x4, Color?)>
        {
            Stripe(new Vector3(0, y, -HalfWidth), Length, LineWidth),
            Stripe(new Vector3(0, y, HalfWidth), Length, LineWidth),
            Stripe(new Vector3(-HalfLength, y, 0), LineWidth, Width),
            Stripe(new Vector3(HalfLength, y, 0), LineWidth, Width),
            Stripe(new Vector3(0, y, 0), LineWidth, Width),
            (Primitives.Cylinder(0.9f, 0.02f), Matrix4x4.CreateTranslation(0, y, 0), null),
        };
        foreach (var side in new[] { -1f, 1f })
        {
            // With a half length of 34 and a depth of 10, the box's front line falls at x = ±24.
            var x = side * (HalfLength - BoxDepth);
            parts.Add(Stripe(new Vector3(x, y, 0), LineWidth, BoxWidth));
            parts.Add(Stripe(new Vector3(side * (HalfLength - BoxDepth / 2), y, -BoxWidth / 2), BoxDepth, LineWidth));
            parts.Add(Stripe(new Vector3(side * (HalfLength - BoxDepth / 2), y, BoxWidth / 2), BoxDepth, LineWidth));
            parts.Add((Primitives.Cylinder(0.6f, 0.02f), Matrix4x4.CreateTranslation(side * (HalfLength - 10), y, 0), null));
        }

        // The ring is squashed to a twentieth of its height to lie flat like the stripes. Scaling
        // comes before the move; the other way round, the lift of y would shrink as well.
        var ring = Primitives.Torus(CentreCircleRadius, LineWidth / 2, 64, 6);
        parts.Add((ring, Matrix4x4.CreateScale(1, 0.05f, 1) * Matrix4x4.CreateTranslation(0, y, 0), null));
        Part(pitch, "Markings", Primitives.Combine(parts.ToArray()), Vector3.Zero, line);
    }

    private static (Mesh, Matrix4x4, Color?) Stripe(Vector3 centre, float sizeX, float sizeZ) =>
        (Primitives.Box(new Vector3(sizeX, 0.02f, sizeZ)), Matrix4x4.CreateTranslation(centre), null);

    private static void BuildBoards(GameObject pitch)
    {
        var board = new Material("boards", new Color(30, 60, 150)) { Shininess = 0.3f };
        var parts = Boards.Select(b => (Primitives.Box(b.Size), b.Placement, (Color?)null)).ToArray();
        Part(pitch, "Boards", Primitives.Combine(parts), Vector3.Zero, board);
        var bank = new Material("banks", new Color(72, 150, 64)) { Shininess = 0.1f };
        var banks = Banks.Select(b => (Primitives.Box(b.Size), b.Placement, (Color?)null)).ToArray();
        Part(pitch, "Banks", Primitives.Combine(banks), Vector3.Zero, bank);
        PitchColliders.AddGroundAndWalls(pitch);
    }

    /// <summary>
    /// Everything in the goal is placed relative to its spot on the goal line, so scaling the goal
    /// object carries frame, net and colliders along. The side is −1 or +1 and points away from the
    /// pitch: for −1 the goal stands at x = −34 and its net's back 6 further out, at −40.
    /// </summary>
    private static void BuildGoal(GameObject pitch, string name, float side)
    {
        var goal = new GameObject(name, pitch.Transform);
        goal.Transform.LocalPosition = new Vector3(side * HalfLength, 0, 0);
        var frame = new Material("goal frame", new Color(248, 248, 250)) { Shininess = 0.6f };
        var back = side * GoalDepth;
        // GoalFrame gives pitch coordinates, so the goal's own position is taken off each bar.
        var frameParts = GoalFrame(side).Select(bar => BarPart(bar, goal.Transform.LocalPosition)).ToArray();
        Part(goal, "Frame", Primitives.Combine(frameParts), Vector3.Zero, frame);

        var net = new Material("net", new Color(255, 255, 255, 90)) { Unlit = true };
        // Back, roof and two sides; the face toward the pitch stays open.
        var netParts = new (Mesh, Matrix4x4, Color?)[]
        {
            (Primitives.Box(new Vector3(0.05f, GoalHeight, GoalWidth)), Matrix4x4.CreateTranslation(back, GoalHeight / 2, 0), null),
            (Primitives.Box(new Vector3(GoalDepth, 0.05f, GoalWidth)), Matrix4x4.CreateTranslation(back / 2, GoalHeight, 0), null),
            (Primitives.Box(new Vector3(GoalDepth, GoalHeight, 0.05f)), Matrix4x4.CreateTranslation(back / 2, GoalHeight / 2, -GoalWidth / 2), null),
            (Primitives.Box(new Vector3(GoalDepth, GoalHeight, 0.05f)), Matrix4x4.CreateTranslation(back / 2, GoalHeight / 2, GoalWidth / 2), null),
        };
        Part(goal, "Net", Primitives.Combine(netParts), Vector3.Zero, net).CastsShadow = false;
        PitchColliders.AddGoal(goal, side);
        GoalAnimations.Attach(goal);
    }

    /// <summary>
    /// Returns the renderer so a caller can adjust it further, as the net does to drop its shadow.
    /// </summary>
    private static MeshRenderer Part(GameObject parent, string name, Mesh mesh, Vector3 position, Material material)
    {
        var o = new GameObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    // Mown stripes across the pitch with a little grain, so the grass reads as grass.
    private static Texture2D PaintGrass()
    {
        const int w = GrassWidth, h = GrassHeight, stripes = 12;
        var texture = new Texture2D("grass", w, h);
        var light = new Color(92, 178, 74);
        var dark = new Color(78, 160, 62);
        // The fixed seed gives the same grain on each painting.
        var random = new Random(3);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Multiplying before the integer division is what makes the bands: x = 42 gives
                // 504 / 512 = 0, light, and x = 43 gives 516 / 512 = 1, dark.
                var band = x * stripes / w % 2 == 0 ? light : dark;
                texture[x, y] = band.Scale(0.96f + (float)random.NextDouble() * 0.08f);
            }
        }

        return texture;
    }

    /// <summary>A round bar as a cylinder part, placed relative to <paramref name="origin"/>.</summary>
    private static (Mesh, Matrix4x4, Color?) BarPart(Bar bar, Vector3 origin)
    {
        var along = bar.To - bar.From;
        var length = along.Length();
        // The axis that swings the upright cylinder onto the bar. An upright post gives a zero
        // cross product, which can't be normalized, so it stays unturned. The crossbar runs along
        // +Z, giving axis +X and Acos(0), a quarter turn. The bar's ends must differ, or the
        // division by length yields NaN.
        var tilt = Vector3.Cross(Vector3.UnitY, along / length);
        var turn = tilt.LengthSquared() < 1e-6f ? Matrix4x4.Identity : Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(tilt), MathF.Acos(along.Y / length));
        return (Primitives.Cylinder(bar.Radius, length), turn * Matrix4x4.CreateTranslation((bar.From + bar.To) / 2 - origin), null);
    }
}
