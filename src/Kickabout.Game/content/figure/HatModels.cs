using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Art;

namespace Kickabout.Game.Content.Figure;

/// <summary>One model per hat, built the first time a figure asks for it and shared by every figure.</summary>
internal static class HatModels
{
    private static readonly Dictionary<string, Mesh?> Built = new();

    /// <summary>The hat's model for a head of radius 1, or null for "-none".</summary>
    public static Mesh? Get(string sIDGorro)
    {
        lock (Built)
        {
            if (!Built.TryGetValue(sIDGorro, out var mesh)) Built[sIDGorro] = mesh = HatArt.BuildModel(sIDGorro);
            return mesh;
        }
    }
}
