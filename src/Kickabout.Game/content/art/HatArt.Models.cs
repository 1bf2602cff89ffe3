/*
 * Builds a hat's 3D model by listing coloured, placed primitives and merging them into one mesh.
 * BuildModel picks the list by identity; the hat methods fill it through Part, Dome and Ring,
 * which pair a mesh with its transform and colour, and Around places details in a circle about the
 * head. Four unit meshes are shared and only scaled by transforms, so a part's scale reads as its
 * size. The parameterless hat methods here overload the icon painters of the same names, which
 * take a Painter.
 */
using System.Numerics;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Catalogue;

namespace Kickabout.Game.Content.Art;

/// <summary>
/// The hats as 3D models for a head of radius 1 centred at the origin, face towards +Z, Y up. Each is one mesh of
/// primitives with vertex colours (draw it with a white, untextured material); parts that reach into the head are
/// hidden by it, so domes are spheres sunk into the crown. Hats start around y = 0.45 and rise from there.
/// </summary>
public static partial class HatArt
{
    private static readonly Mesh Ball = Primitives.Sphere(1f, 20, 12);
    /// <summary>
    /// Has fewer segments than Ball, for small parts where the facets hardly show.
    /// </summary>
    private static readonly Mesh Bead = Primitives.Sphere(1f, 10, 6);
    private static readonly Mesh Drum = Primitives.Cylinder(1f, 1f, 28);
    private static readonly Mesh Spike = Primitives.Cone(1f, 1f, 16);

    /// <summary>The hat's model, or null for "-none" and for identities without a model.</summary>
    public static Mesh? BuildModel(string sIDGorro)
    {
        // These strings must match the identities in the Hats table exactly, including case; a hat
        // added there without an arm here gets no model. Nothing here keeps the result, so each
        // call combines the parts again.
        var parts = sIDGorro switch
        {
            "cap" => Cap(),
            "beanie" => Beanie(),
            "headband" => [Ring(0.92f, 0.14f, 0.45f, "#FAFAFA"), Ring(1.02f, 0.05f, 0.45f, "#E8394F")],
            "party" => Party(),
            "propeller" => Propeller(),
            "chef" => Chef(),
            "cowboy" => Cowboy(),
            "tophat" => TopHat(),
            "sombrero" => Sombrero(),
            "viking" => Viking(),
            "crown" => Crown(),
            _ => null,
        };
        return parts is null ? null : Primitives.Combine(parts);
    }

    /// <summary>
    /// Matrices apply left to right: scale, turn, then move. The turn therefore spins the part
    /// about its own centre; after the move it would swing the part round the head's centre
    /// instead. A null turn means none.
    /// </summary>
    private static (Mesh, Matrix4x4, Color?) Part(Mesh mesh, Vector3 at, Vector3 scale, string colour, Matrix4x4? turn = null) =>
        (mesh, Matrix4x4.CreateScale(scale) * (turn ?? Matrix4x4.Identity) * Matrix4x4.CreateTranslation(at), Color.Hex(colour));

    /// <summary>A dome: a sphere sunk into the head so that only its top shows, from about y = 0.5.</summary>
    private static (Mesh, Matrix4x4, Color?) Dome(string colour, float squash = 1f) =>
        Part(Ball, new Vector3(0f, 0.2f, 0f), new Vector3(0.96f, 0.96f * squash, 0.96f), colour);

    /// <summary>
    /// Makes a torus for each call, because scaling a shared one would change the tube's thickness
    /// along with the radius.
    /// </summary>
    private static (Mesh, Matrix4x4, Color?) Ring(float radius, float tube, float y, string colour) =>
        (Primitives.Torus(radius, tube, 32, 10), Matrix4x4.CreateTranslation(0f, y, 0f), Color.Hex(colour));

    /// <summary>
    /// Angle 0 is the front (+Z) and positive angles turn towards +X, so π/2 gives (radius, y, 0).
    /// </summary>
    private static Vector3 Around(float angle, float radius, float y) => new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);

    /// <summary>
    /// The peak is a flattened drum whose back half sinks into the head. Its turn of 0.15 lowers
    /// the front edge by about 0.075.
    /// </summary>
    private static (Mesh, Matrix4x4, Color?)[] Cap() =>
    [
        Dome("#2F80ED"),
        Part(Drum, new Vector3(0f, 0.5f, 0.92f), new Vector3(0.62f, 0.05f, 0.5f), "#1D5FC2", Matrix4x4.CreateRotationX(0.15f)),
        Part(Bead, new Vector3(0f, 1.16f, 0f), new Vector3(0.09f), "#1D5FC2"),
    ];

    private static (Mesh, Matrix4x4, Color?)[] Beanie() =>
    [
        Dome("#EF5043", 1.08f),
        Ring(0.82f, 0.06f, 0.86f, "#FFFFFF"),
        Ring(0.9f, 0.13f, 0.5f, "#C9372B"),
        Part(Ball, new Vector3(0f, 1.3f, 0f), new Vector3(0.22f), "#FFF3DE"),
    ];

    private static (Mesh, Matrix4x4, Color?)[] Party()
    {
        // Applied after each part's move, so the whole hat leans about the head's centre towards
        // +X as one piece. Part turns before moving, which is why the tuples are written out here.
        var tilt = Matrix4x4.CreateRotationZ(-0.18f);
        var parts = new List<(Mesh, Matrix4x4, Color?)>
        {
            (Spike, Matrix4x4.CreateScale(0.6f, 1.2f, 0.6f) * Matrix4x4.CreateTranslation(0f, 1.38f, 0f) * tilt, Color.Hex("#FF6FB5")),
            (Bead, Matrix4x4.CreateScale(0.15f) * Matrix4x4.CreateTranslation(0f, 2.0f, 0f) * tilt, Color.Hex("#FFD23F")),
        };
        for (var i = 0; i < 7; i++)
        {
            // Heights cycle through 0.2, 0.33 and 0.46 above the cone's base at y = 0.78.
            var height = 0.2f + 0.13f * (i % 3);
            // The cone narrows from 0.6 to nothing over a height of 1.2, so at 0.2 its radius is
            // 0.5. The extra 0.01 puts the spot's centre just outside the surface. Changing the
            // cone's size means changing these numbers too.
            var spot = Around(i * 1.9f, 0.6f * (1f - height / 1.2f) + 0.01f, 0.78f + height);
            parts.Add((Bead, Matrix4x4.CreateScale(0.07f) * Matrix4x4.CreateTranslation(spot) * tilt, Color.Hex(i % 2 == 0 ? "#FFD23F" : "#3DDCFF")));
        }

        return [.. parts];
    }

    /// <summary>
    /// The blades' inner ends stop 0.05 either side of the middle; the hub, of radius 0.08, bridges
    /// the gap.
    /// </summary>
    private static (Mesh, Matrix4x4, Color?)[] Propeller() =>
    [
        Dome("#FFD23F"),
        Part(Drum, new Vector3(0f, 0.5f, 0.9f), new Vector3(0.5f, 0.05f, 0.42f), "#2FB84F", Matrix4x4.CreateRotationX(0.15f)),
        Part(Drum, new Vector3(0f, 1.28f, 0f), new Vector3(0.05f, 0.3f, 0.05f), "#8A93A3"),
        Part(Primitives.Box(Vector3.One), new Vector3(0.3f, 1.44f, 0f), new Vector3(0.5f, 0.04f, 0.16f), "#FF4D5E"),
        Part(Primitives.Box(Vector3.One), new Vector3(-0.3f, 1.44f, 0f), new Vector3(0.5f, 0.04f, 0.16f), "#3D9BFF"),
        Part(Bead, new Vector3(0f, 1.45f, 0f), new Vector3(0.08f), "#FFD23F"),
    ];

    /// <summary>
    /// The four side puffs have radius 0.45 but sit only 0.36 out, so they overlap in the middle,
    /// and the fifth fills the top.
    /// </summary>
    private static (Mesh, Matrix4x4, Color?)[] Chef() =>
    [
        Part(Drum, new Vector3(0f, 0.86f, 0f), new Vector3(0.74f, 0.42f, 0.74f), "#EEF1F6"),
        Part(Ball, new Vector3(0.36f, 1.22f, 0f), new Vector3(0.45f), "#FFFFFF"),
        Part(Ball, new Vector3(-0.36f, 1.22f, 0f), new Vector3(0.45f), "#FFFFFF"),
        Part(Ball, new Vector3(0f, 1.22f, 0.36f), new Vector3(0.45f), "#F7F9FC"),
        Part(Ball, new Vector3(0f, 1.22f, -0.36f), new Vector3(0.45f), "#F7F9FC"),
        Part(Ball, new Vector3(0f, 1.38f, 0f), new Vector3(0.5f), "#FFFFFF"),
    ];

    /// <summary>
    /// The band is 0.02 wider than the crown in both directions; at equal size the surfaces would
    /// coincide and flicker.
    /// </summary>
    private static (Mesh, Matrix4x4, Color?)[] Cowboy() =>
    [
        Part(Drum, new Vector3(0f, 0.64f, 0f), new Vector3(1.45f, 0.06f, 1.25f), "#A7692E"),
        Ring(1.38f, 0.07f, 0.68f, "#94592A"),
        Part(Drum, new Vector3(0f, 0.98f, 0f), new Vector3(0.68f, 0.62f, 0.62f), "#C8843F"),
        Part(Ball, new Vector3(0f, 1.28f, 0f), new Vector3(0.66f, 0.16f, 0.6f), "#C8843F"),
        Part(Drum, new Vector3(0f, 0.76f, 0f), new Vector3(0.7f, 0.14f, 0.64f), "#5A3418"),
    ];

    /// <summary>
    /// The brim's top is at y = 0.79 and the band spans 0.80 to 0.98, so the band sits just clear
    /// of it.
    /// </summary>
    private static (Mesh, Matrix4x4, Color?)[] TopHat() =>
    [
        Part(Drum, new Vector3(0f, 0.76f, 0f), new Vector3(1.02f, 0.06f, 1.02f), "#2B2B35"),
        Part(Drum, new Vector3(0f, 1.28f, 0f), new Vector3(0.62f, 1.04f, 0.62f), "#33333F"),
        Part(Drum, new Vector3(0f, 0.89f, 0f), new Vector3(0.64f, 0.18f, 0.64f), "#E04848"),
    ];

    /// <summary>
    /// The flattened ball is centred at the drum's top, y = 1.32, with the same radius of 0.62, so
    /// the crown rounds off without a step.
    /// </summary>
    private static (Mesh, Matrix4x4, Color?)[] Sombrero() =>
    [
        Part(Drum, new Vector3(0f, 0.7f, 0f), new Vector3(1.9f, 0.05f, 1.9f), "#F5C94F"),
        Ring(1.9f, 0.09f, 0.75f, "#E8394F"),
        Ring(1.35f, 0.035f, 0.73f, "#2FB84F"),
        Part(Drum, new Vector3(0f, 1.02f, 0f), new Vector3(0.62f, 0.6f, 0.62f), "#EDBE48"),
        Part(Ball, new Vector3(0f, 1.32f, 0f), new Vector3(0.62f, 0.24f, 0.62f), "#EDBE48"),
        Part(Drum, new Vector3(0f, 0.86f, 0f), new Vector3(0.64f, 0.12f, 0.64f), "#E8394F"),
    ];

    private static (Mesh, Matrix4x4, Color?)[] Viking()
    {
        var parts = new List<(Mesh, Matrix4x4, Color?)>
        {
            Dome("#A7B1BC"),
            Ring(0.9f, 0.12f, 0.5f, "#D9A13A"),
            Part(Drum, new Vector3(0f, 0.72f, 0.86f), new Vector3(0.09f, 0.42f, 0.09f), "#D9A13A", Matrix4x4.CreateRotationX(0.5f)),
        };
        foreach (var side in new[] { -1f, 1f })
        {
            // The turn's sign follows the side, so both horns lean outwards. On the +X side the
            // tip lands near (1.19, 1.32), and the middle of the base, near (0.77, 0.64), is
            // buried in the dome.
            parts.Add(Part(Spike, new Vector3(side * 0.98f, 0.98f, 0f), new Vector3(0.2f, 0.8f, 0.2f), "#F6EBD2", Matrix4x4.CreateRotationZ(-side * 0.55f)));
            parts.Add(Part(Bead, Around(side * 0.5f, 1f, 0.5f), new Vector3(0.055f), "#FFE08A"));
        }

        return [.. parts];
    }

    private static (Mesh, Matrix4x4, Color?)[] Crown()
    {
        var parts = new List<(Mesh, Matrix4x4, Color?)>
        {
            Part(Drum, new Vector3(0f, 0.82f, 0f), new Vector3(0.74f, 0.34f, 0.74f), "#F5B800"),
            Part(Ball, new Vector3(0f, 0.92f, 0f), new Vector3(0.68f, 0.32f, 0.68f), "#B3203A"),
        };
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            // Eight spikes stand 45° apart, the first at the front. Each spans y = 0.97 to 1.33:
            // its base sinks 0.02 into the band, whose top is 0.99, and the bead at 1.34 caps the
            // tip.
            parts.Add(Part(Spike, Around(angle, 0.7f, 1.15f), new Vector3(0.15f, 0.36f, 0.15f), "#F5B800"));
            parts.Add(Part(Bead, Around(angle, 0.7f, 1.34f), new Vector3(0.065f), "#FFE27A"));
        }

        // The jewels' centres lie at radius 0.75, just outside the band's 0.74, so roughly half of
        // each stands out.
        foreach (var (angle, colour) in new[] { (0f, "#E8394F"), (-0.6f, "#3D9BFF"), (0.6f, "#2FB84F") })
            parts.Add(Part(Bead, Around(angle, 0.75f, 0.82f), new Vector3(0.08f), colour));
        return [.. parts];
    }
}
