using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.Figure;

/// <summary>
/// Shows an eye set on the face: after the animator has posed the face bones, it repaints the set's face picture when
/// the set's pictures or the stepped expression changed, and blinks now and then on its own.
/// </summary>
public sealed class FaceDecal : Component
{
    private const float BlinkLength = 0.14f;
    private static int seeds;

    private readonly Random blinks = new(Interlocked.Increment(ref seeds));
    private FacePainter? painter;
    private double nextBlink = 2.0;
    private readonly List<Texture2D?> paintedSprites = new();
    private FaceExpression? paintedExpression;

    /// <summary>The bones that hold the expression.</summary>
    public Transform face = null!;
    public Transform gaze = null!;

    /// <summary>The set's shape (the whites), its mask and its pupils.</summary>
    public FaceSprite shape = null!;
    public FaceSpriteMask mask = null!;
    public List<FaceSprite> pupils = new();

    /// <summary>Glasses keep their frames while the eyes are shut.</summary>
    public bool keepShapeWhenShut;

    public Texture2D? Picture => painter?.Face.Target;

    protected override void Awake()
    {
        var picture = new Texture2D($"face_{Name}", FaceLayout.Width, FaceLayout.Height);
        painter = new FacePainter(picture);
        GetComponent<MeshRenderer>()!.Material = new Material($"face_{Name}", Color.White, picture);
    }

    /// <summary>Repaints the picture if what it shows has changed.</summary>
    protected override void LateUpdate()
    {
        var expression = FaceExpression.Read(face, gaze).Stepped();
        expression = expression with { Eyes = expression.Eyes * Blink() };
        if (expression == paintedExpression && !SpritesChanged()) return;
        painter!.Paint(shape, mask, pupils, expression, keepShapeWhenShut);
        paintedExpression = expression;
        paintedSprites.Clear();
        paintedSprites.Add(shape.sprite);
        paintedSprites.Add(mask.sprite);
        foreach (var pupil in pupils) paintedSprites.Add(pupil.sprite);
    }

    private bool SpritesChanged()
    {
        if (paintedSprites.Count != pupils.Count + 2 || paintedSprites[0] != shape.sprite || paintedSprites[1] != mask.sprite) return true;
        for (var i = 0; i < pupils.Count; i++)
        {
            if (paintedSprites[i + 2] != pupils[i].sprite) return true;
        }

        return false;
    }

    /// <summary>1 with the eyes open, 0 at the middle of a blink.</summary>
    private float Blink()
    {
        var now = Runtime.Clock.Time;
        if (now > nextBlink + BlinkLength) nextBlink = now + 2.0 + blinks.NextDouble() * 3.5;
        return now >= nextBlink ? 0f : 1f;
    }
}
