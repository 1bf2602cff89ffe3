using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Figure;
using Kickabout.Game.Session;

namespace Kickabout.Game.Screens.Menu;

/// <summary>The 3D stage behind the menu: the sky backdrop, a light, and the player's avatar on a round stand.</summary>
public static class MenuStage
{
    private static readonly Vector3 AvatarPlace = new(-1.75f, 0f, 0f);

    public static Ctrl_Figura Build(SceneContext context)
    {
        var stage = new GameObject("MenuStage");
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
        sky.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

        var stand = Part(stage, "Stand", Primitives.Cylinder(0.78f, 0.16f, 40), new Material("stand", Color.White) { Shininess = 16 });
        stand.Transform.LocalPosition = AvatarPlace - new Vector3(0, 0.08f, 0);
        var ring = Part(stage, "StandRing", Primitives.Cylinder(0.85f, 0.1f, 40), new Material("stand ring", Theme.Accent));
        ring.Transform.LocalPosition = AvatarPlace - new Vector3(0, 0.13f, 0);

        var figura = FigureBuilder.BuildFigura(stage.Transform, "Avatar", context.Catalogue);
        figura.Transform.LocalPosition = AvatarPlace;
        figura.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.35f);
        stage.SetActive(true);
        return figura;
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
