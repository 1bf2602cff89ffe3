using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Screens.Match;

/// <summary>Builds the stadium around the pitch: the bowl of stands, dressed boards, floodlights and the sky.</summary>
public static class StadiumBuilder
{
    public static StadiumDressing Build(Transform? parent = null)
    {
        var stadium = new GameObject("Stadium", parent);
        var dressing = stadium.AddComponent<StadiumDressing>();
        var undressed = new Material("stadium undressed", new Color(150, 154, 164));
        var structure = new Material("stand structure", Color.White);
        foreach (var stand in StadiumLayout.Stands)
        {
            foreach (var (side, from, to) in stand.Halves())
                dressing.Side(side).Add(Part(stadium, $"{stand.Name} dressing {side}", StadiumStands.Dressing(stand, from, to), undressed));
            if (stand.Roofed) BuildRoof(stadium, stand, dressing, structure, undressed);
        }

        // After the crowds that cover its tiers: the parts share one place, so they are drawn in this order, and the
        // steps hidden behind a crowd are then never shaded.
        Part(stadium, "Stands", StadiumStands.Structure(), structure);

        foreach (var side in new[] { 1, 2 })
            dressing.Side(side).Add(Part(stadium, $"Boards dressing {side}", StadiumBoards.Dressing(side), undressed));

        Part(stadium, "Floodlights", StadiumFloodlights.Towers(), new Material("floodlight steel", Color.White) { Shininess = 0.4f });
        Part(stadium, "Lamps", StadiumFloodlights.Lamps(), new Material("lamps", Color.White) { Unlit = true }).CastsShadow = false;
        Part(stadium, "Sky", StadiumSky.Dome(), new Material("sky", Color.White) { Unlit = true, Backdrop = true }).CastsShadow = false;
        return dressing;
    }

    /// <summary>A stand's roof and the banners on its edge, shown only to cameras in front of it.</summary>
    private static void BuildRoof(GameObject stadium, StadiumLayout.Stand stand, StadiumDressing dressing, Material structure, Material undressed)
    {
        var roof = new GameObject($"{stand.Name} roof", stadium.Transform);
        Part(roof, "Canopy", StadiumStands.Canopy(stand), structure);
        foreach (var (side, from, to) in stand.Halves())
            dressing.Side(side).Add(Part(roof, $"Roof dressing {side}", StadiumStands.RoofDressing(stand, from, to), undressed));
        var view = stadium.AddComponent<StadiumRoofView>();
        view.goTecho = roof;
        view.vBorde = stand.At(0, StadiumLayout.RoofFront, StadiumLayout.RoofFrontHeight);
        view.vAtras = stand.Back;
    }

    private static MeshRenderer Part(GameObject parent, string name, Mesh mesh, Material material)
    {
        var renderer = new GameObject(name, parent.Transform).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
