/*
 * Builds the menu's 3D set and hands back the pieces the menu dresses later. Build creates an
 * inactive root, hangs the camera, light and scenery on it, adds the avatar last and then switches
 * the root on. The scenery around the avatar is placed by offsets from AvatarPlace, whose height 0
 * is the level the avatar and the ball rest on. MenuScene copies the returned Parts into
 * Ctrl_Menu; this class keeps no reference to them.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Content.Figure;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;

namespace Kickabout.Game.Screens.Menu;

/// <summary>
/// The 3D stage behind the menu: the sky backdrop, a light, a stand of supporters, a patch of grass with the player's avatar on a round stand
/// banded in the team's stripes, a flag on a pole at each side and the player's ball at the avatar's feet.
/// </summary>
public static class MenuStage
{
    /// <summary>What the menu dresses in the team's and the ball's looks.</summary>
    public sealed record Parts(Ctrl_Figura Figura, List<MeshRenderer> Flags, MeshRenderer Ball, MeshRenderer Band, MeshRenderer Pitch);

    /// <summary>
    /// Left of the camera's aim at x = 0, so the avatar stands left of the middle. Changing it
    /// moves the scenery too, but not the camera, light or sky.
    /// </summary>
    private static readonly Vector3 AvatarPlace = new(-1.75f, 0f, 0f);

    public static Parts Build(SceneContext context)
    {
        var stage = new GameObject("MenuStage");
        // Off while the parts are attached, so the stage is not active half built; it is switched
        // on just before returning.
        stage.SetActive(false);

        var camera = new GameObject("MenuCamera", stage.Transform);
        camera.Transform.Position = new Vector3(0, 1.2f, 7.5f);
        camera.Transform.LookAt(new Vector3(0, 1.0f, 0));
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 30;
        view.Background = Theme.SkyBottom;

        var sun = new GameObject("Sun", stage.Transform);
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(-0.4f, -1f, -0.8f), Vector3.UnitY);
        sun.AddComponent<Light>();

        // The sky: an unlit wall far behind, painted with the menus' blue.
        var sky = Part(stage, "Sky", Primitives.Plane(60, 30), new Material("sky", Color.White, Theme.BackdropTexture) { Unlit = true, Backdrop = true });
        sky.Transform.LocalPosition = new Vector3(0, 1, -20);
        // A quarter turn about X stands the flat plane upright, facing the camera on the +Z side.
        sky.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

        var stand = Part(stage, "Stand", Primitives.Cylinder(0.78f, 0.16f, 40), new Material("stand", Color.White) { Shininess = 16 });
        // Lowered by half its 0.16 height, so its top lies at y = 0, under the avatar's feet.
        stand.Transform.LocalPosition = AvatarPlace - new Vector3(0, 0.08f, 0);
        var band = Part(stage, "StandBand", Primitives.Cylinder(0.85f, 0.12f, 40), new Material("stand band", Theme.Accent));
        // 0.12 high around y = -0.14, the band spans -0.20 to -0.08, so its foot meets the top of
        // the grass (-0.22 + 0.02).
        band.Transform.LocalPosition = AvatarPlace - new Vector3(0, 0.14f, 0);

        var grass = Part(stage, "Grass", Primitives.Cylinder(2.3f, 0.04f, 48), new Material("menu grass", Color.Hex("#3FA34D")));
        grass.Transform.LocalPosition = AvatarPlace - new Vector3(0, 0.22f, 0.4f);

        var pitch = Part(stage, "Parabola", SupportersStand(), new Material("menu stand", Color.White));
        // 1.4 high around y = 0.5, the wall starts at -0.2, level with the grass.
        pitch.Transform.LocalPosition = AvatarPlace + new Vector3(0, 0.5f, -2.6f);

        var flags = new List<MeshRenderer>();
        foreach (var side in new[] { -1f, 1f })
        {
            var at = AvatarPlace + new Vector3(side * 1.45f, 0, -0.7f);
            var pole = Part(stage, "FlagPole", Primitives.Cylinder(0.025f, 2.2f, 10), new Material("flag pole", Color.Hex("#DDE3EE")));
            pole.Transform.LocalPosition = at + new Vector3(0, 0.9f, 0);
            var flag = Part(stage, "Flag", Primitives.Plane(0.75f, 0.48f), new Material("flag", Color.White));
            // Shifted inward from the pole: for side 1 the pole is at x = -0.3 and the flag's
            // centre at -0.7. Half its width, 0.375, leaves 0.025, the pole's radius.
            flag.Transform.LocalPosition = at + new Vector3(-side * 0.4f, 1.72f, 0);
            // The right-hand turn applies first: the plane is stood upright, then swung by 0.25
            // radians, mirrored for each side.
            flag.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * 0.25f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
            flags.Add(flag.GetComponent<MeshRenderer>()!);
        }

        var ball = Part(stage, "Ball", Primitives.Sphere(0.2f), new Material("menu ball", Color.White));
        ball.Transform.LocalPosition = AvatarPlace + new Vector3(0.5f, 0.2f, 0.35f);

        var figura = FigureBuilder.BuildFigura(stage.Transform, "Avatar", context.Catalogue);
        figura.Transform.LocalPosition = AvatarPlace;
        figura.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.35f);
        stage.SetActive(true);
        // Ball, band and pitch share one type, so swapping them would still compile. The renderers
        // cannot be null, because Part adds one to each object.
        return new Parts(figura, flags, ball.GetComponent<MeshRenderer>()!, band.GetComponent<MeshRenderer>()!, pitch.GetComponent<MeshRenderer>()!);
    }

    /// <summary>A wall of the team's supporters behind the avatar, the crowd picture repeated at its own proportions.</summary>
    private static Mesh SupportersStand()
    {
        const float width = 16f, height = 1.4f;
        // Width of the wall over the width of one picture scaled to its height: a picture twice as
        // wide as high would give 16 / 2.8, about 5.7 repeats.
        var repeats = width / (height * StadiumArt.Width / StadiumArt.Height);
        return new StadiumMesh()
            .Quad(new Vector3(-width / 2, -height / 2, 0), Vector3.UnitX * width, Vector3.UnitY * height, Color.White, Vector2.Zero,
                new Vector2(repeats, 1), seenFrom: Vector3.UnitZ)
            .Build("menu stand", oneSided: true);
    }

    private static GameObject Part(GameObject parent, string name, Mesh mesh, Material material)
    {
        var o = new GameObject(name, parent.Transform);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return o;
    }
}
