/*
 * Assembles a footballer from code in one pass, top down, because each bone needs its parent's
 * transform to exist. Bone places a joint and binds it to the animator, while Show and Piece hang
 * shared meshes and materials on it. The kit renderers are collected on the way, so a team's kit
 * can later replace their material without touching skin or boots. Eye sets need the head, face
 * and gaze bones, and hats need the socket, so both come after the skeleton. BuildFigura runs
 * Build and hands the resulting parts to the menu's controller.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Animation;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Screens.Menu;

namespace Kickabout.Game.Content.Figure;

/// <summary>
/// Builds the chibi footballer: a bone hierarchy posed by its animator, kit, skin and boot pieces, an eye set per eye
/// kind on the face (the first set shown, each dressed with the catalogue's first eyes of its kind), one hidden piece
/// per hat, and a shadow. The model is 1.56 units tall with its feet at its object's origin, facing +Z.
/// </summary>
public static class FigureBuilder
{
    /// <summary>A footballer under <paramref name="parent"/>, shown once built.</summary>
    public static FigureParts Build(Transform? parent, string name = "Figura", Catalogue? catalogue = null)
    {
        catalogue ??= CatalogueContent.Build();
        var runtime = parent?.GameObject.Runtime ?? Runtime.Current;
        var root = new GameObject(runtime, name, parent);
        // The tree stays inactive until the last step, so no half-wired figure is on show while
        // components are added and their fields filled in.
        root.SetActive(false);
        var animator = root.AddComponent<Animator>();
        animator.Controller = FigureAnimations.Controller;
        var model = new GameObject(runtime, "Modelo", root.Transform);
        var kit = new List<MeshRenderer>();

        // Offsets add up along the chain: hips 0.4, torso 0.04 and neck 0.36 put the head bone at
        // 0.80; the head's centre is 0.36 above that and its radius 0.4, which gives the height of
        // 1.56.
        var body = Bone(animator, FigureBones.Root, model.Transform, Vector3.Zero);
        var hips = Bone(animator, FigureBones.Hips, body, FigureShape.Hips);
        kit.Add(Show(hips, FigureMeshes.Shorts, FigureMaterials.PlainKit));
        var torso = Bone(animator, FigureBones.Torso, hips, FigureShape.Torso);
        kit.Add(Show(torso, FigureMeshes.Shirt, FigureMaterials.PlainKit));
        var head = Bone(animator, FigureBones.Head, torso, FigureShape.Neck);
        Show(head, HeadMeshes.HeadMesh, FigureMaterials.VertexColoured);
        foreach (var side in new[] { -1, 1 })
        {
            // Only X is mirrored: side −1 puts the shoulder at −0.225, side 1 at 0.225. Arms hang
            // from the torso and legs from the hips, so leaning the torso carries the arms but
            // leaves the legs planted.
            var arm = Bone(animator, side < 0 ? FigureBones.ArmL : FigureBones.ArmR, torso, FigureShape.Shoulder with { X = side * FigureShape.Shoulder.X });
            kit.Add(Show(arm, FigureMeshes.Sleeve(side), FigureMaterials.PlainKit));
            // Hands and boots stay out of the kit list, so dressing the figure leaves their
            // materials alone.
            Piece(arm, side < 0 ? "hand_L" : "hand_R", FigureMeshes.Hand(side), FigureMaterials.VertexColoured);
            var leg = Bone(animator, side < 0 ? FigureBones.LegL : FigureBones.LegR, hips, FigureShape.Hip with { X = side * FigureShape.Hip.X });
            kit.Add(Show(leg, FigureMeshes.Sock, FigureMaterials.PlainKit));
            Piece(leg, side < 0 ? "boot_L" : "boot_R", FigureMeshes.Boot, FigureMaterials.Shiny);
        }

        var face = Bone(animator, FigureBones.Face, head, Vector3.Zero);
        var gaze = Bone(animator, FigureBones.Gaze, head, Vector3.Zero);
        // ToList creates the sets now and once; left lazy, the query would build new objects each
        // time it was enumerated.
        var eyes = Enum.GetValues<Ojos.eTipoOjo>().Select(kind => EyeSet(head, face, gaze, kind, catalogue)).ToList();
        var socket = new GameObject(runtime, "hat_socket", head);
        socket.Transform.LocalPosition = FigureShape.HatPlace;
        socket.Transform.LocalScale = Vector3.One * FigureShape.HatScale;
        // Hats without a model come back null and OfType drops them. The rest are keyed by object
        // name, which is the hat's id, so two modelled hats with the same id would make
        // ToDictionary throw.
        var hats = catalogue.Gorros.Select(g => Hat(model.Transform, socket.Transform, g.sIDGorro)).OfType<GameObject>().ToDictionary(h => h.Name);
        Shadow(model.Transform, body);

        root.SetActive(true);
        return new FigureParts(root, model, animator, kit, eyes, hats);
    }

    /// <summary>The menus' avatar: a footballer with <see cref="Ctrl_Figura"/> wired to its parts.</summary>
    public static Ctrl_Figura BuildFigura(Transform? parent, string name = "Figura", Catalogue? catalogue = null)
    {
        var parts = Build(parent, name, catalogue);
        // The root is already active here, so the controller joins a live object and receives its
        // references straight afterwards.
        var figura = parts.Root.AddComponent<Ctrl_Figura>();
        figura.lSkinMeshR = parts.KitRenderers;
        figura.animator = parts.Animator;
        figura.lGoEyes = parts.Eyes;
        figura.goPlayer = parts.Model;
        return figura;
    }

    /// <summary>
    /// The bone's name is also its animation channel: clips pose it through the same FigureBones
    /// constant, so the two must match. The position is relative to the parent bone.
    /// </summary>
    private static Transform Bone(Animator animator, string name, Transform parent, Vector3 at)
    {
        var bone = new GameObject(parent.GameObject.Runtime, name, parent).Transform;
        bone.LocalPosition = at;
        animator.Bind(name, bone);
        return bone;
    }

    /// <summary>
    /// Returns the renderer so that callers can keep the ones that wear the kit. Materials are
    /// shared between figures: to change one figure's look, assign another material rather than
    /// edit this one.
    /// </summary>
    private static MeshRenderer Show(Transform on, Mesh mesh, Material material)
    {
        var renderer = on.GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>A piece that moves with a bone but is drawn in its own material.</summary>
    private static void Piece(Transform bone, string name, Mesh mesh, Material material) =>
        Show(new GameObject(bone.GameObject.Runtime, name, bone).Transform, mesh, material);

    /// <summary>
    /// Makes one complete face for an eye kind: a patch to draw on, the eye shape, its mask and two
    /// pupils. The sets share the face and gaze bones, so whichever is shown follows the same
    /// animated expression.
    /// </summary>
    private static Ctrl_OjosAdorno EyeSet(Transform head, Transform face, Transform gaze, Ojos.eTipoOjo kind, Catalogue catalogue)
    {
        var runtime = head.GameObject.Runtime;
        var set = new GameObject(runtime, kind.ToString(), head);
        Show(set.Transform, HeadMeshes.Face, FigureMaterials.VertexColoured);
        var shape = set.AddComponent<FaceSprite>();
        shape.centre = new Vector2(FaceLayout.Width / 2f, FaceLayout.EyesHeight / 2f);
        shape.size = FaceLayout.Width;
        var decal = set.AddComponent<FaceDecal>();
        decal.face = face;
        decal.gaze = gaze;
        decal.shape = shape;
        decal.mask = set.AddComponent<FaceSpriteMask>();
        decal.keepShapeWhenShut = kind == Ojos.eTipoOjo.gafas;
        var eyes = set.AddComponent<Ctrl_OjosAdorno>();
        foreach (var (pupilName, centre) in new[] { ("pupila_L", FaceLayout.LeftEye), ("pupila_R", FaceLayout.RightEye) })
        {
            var pupil = new GameObject(runtime, pupilName, set.Transform).AddComponent<FaceSprite>();
            pupil.centre = centre;
            pupil.size = FaceLayout.PupilSize;
            eyes.lSRPupila.Add(pupil);
        }

        decal.pupils = eyes.lSRPupila;
        // Dressing waits until the pupils are listed and wired. A kind with no eyes in the
        // catalogue keeps its set, undressed, so the list still has one entry per kind.
        if (catalogue.Ojos.FirstOrDefault(o => o.tipo == kind) is { } first) eyes.SetOjos(first);
        set.SetActive(kind == Ojos.eTipoOjo.ojos1);
        return eyes;
    }

    /// <summary>
    /// The hat is a child of the model, where it can be found by id, and follows the head through
    /// the socket, which carries the place and scale for a mesh made for a head of radius 1.
    /// </summary>
    private static GameObject? Hat(Transform model, Transform socket, string id)
    {
        if (HatModels.Get(id) is not { } mesh) return null;
        var hat = new GameObject(model.GameObject.Runtime, id, model);
        hat.SetActive(false);
        Show(hat.Transform, mesh, FigureMaterials.Shiny);
        hat.AddComponent<BoneFollower>().target = socket;
        return hat;
    }

    /// <summary>
    /// The shadow must be the body bone's sibling: GroundShadow copies the bone's local X and Z,
    /// which only match in a shared parent frame, and a child of the bone would rise with each
    /// jump.
    /// </summary>
    private static void Shadow(Transform model, Transform body)
    {
        var shadow = new GameObject(model.GameObject.Runtime, "sombra", model);
        Show(shadow.Transform, ShadowDisc.Mesh, FigureMaterials.Shadow);
        shadow.AddComponent<GroundShadow>().body = body;
    }
}
