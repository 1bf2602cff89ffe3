namespace Kickabout.Engine.Rendering;

/// <summary>
/// A picture held as RGBA pixels in memory, row 0 at the top. The project draws its pictures into
/// these; a renderer uploads them and uploads again when <see cref="Version"/> changes. A picture made
/// <see cref="OnDemand"/> is painted the first time its pixels are asked for, and may let them go again
/// (<see cref="ReleasePixels"/>) once a renderer holds its own copy.
/// </summary>
public sealed class Texture2D
{
    private readonly Func<Texture2D>? paint;
    private readonly object gate = new();
    private Color[]? pixels;
    private int paintedVersion;

    public Texture2D(string name, int width, int height)
        : this(name, width, height, null)
    {
        pixels = new Color[width * height];
    }

    private Texture2D(string name, int width, int height, Func<Texture2D>? paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Name = name;
        Width = width;
        Height = height;
        this.paint = paint;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, painted first if the picture is made on demand and they are not held now.</summary>
    public Color[] Pixels => pixels ?? Paint();

    /// <summary>Whether the pixels are in memory now (a picture made on demand holds none until asked).</summary>
    public bool HoldsPixels => pixels is not null;

    /// <summary>Bumped by <see cref="MarkChanged"/> after the pixels were edited.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth filtering with mipmaps; off for crisp pixel pictures.</summary>
    public bool Smooth { get; init; } = true;

    public Color this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>
    /// A picture painted by <paramref name="painter"/> (a picture of this size) the first time its pixels are needed,
    /// on whichever thread asks; it is painted again should its pixels be let go and needed once more.
    /// </summary>
    public static Texture2D OnDemand(string name, int width, int height, Func<Texture2D> painter) => new(name, width, height, painter);

    public void MarkChanged() => Version++;

    /// <summary>
    /// Lets go of the pixels of a picture made on demand that nobody has edited since it was painted, as a renderer
    /// that uploaded it does; others keep theirs. Returns whether they were let go.
    /// </summary>
    public bool ReleasePixels()
    {
        if (paint is null) return false;
        lock (gate)
        {
            if (pixels is null || Version != paintedVersion) return false;
            pixels = null;
            return true;
        }
    }

    private Color[] Paint()
    {
        lock (gate)
        {
            if (pixels is not null) return pixels;
            var painted = paint!();
            if (painted.Width != Width || painted.Height != Height)
                throw new InvalidOperationException($"'{Name}' is {Width} × {Height}, but was painted {painted.Width} × {painted.Height}.");
            pixels = painted.Pixels;
            paintedVersion = Version;
            return pixels;
        }
    }
}
