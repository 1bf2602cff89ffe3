namespace Kickabout.Engine.Rendering;

/// <summary>A surface's look: a tint, an optional picture, and how it takes the light.</summary>
public sealed class Material
{
    public Material(string name, Color color, Texture2D? texture = null)
    {
        Name = name;
        Color = color;
        Texture = texture;
    }

    public string Name { get; }

    public Color Color { get; set; }

    public Texture2D? Texture { get; set; }

    /// <summary>Unlit surfaces ignore the lights (sky, markings that glow, effects).</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn after every other opaque surface, showing only where none was drawn (a sky all round).</summary>
    public bool Backdrop { get; set; }

    /// <summary>0 is matte; higher values add a soft highlight.</summary>
    public float Shininess { get; set; }

    public override string ToString() => Name;
}
