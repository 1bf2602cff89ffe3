using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.Effects;

/// <summary>
/// The colour a new particle starts with: always one colour, or a colour picked at random along a gradient
/// (so a team's colours can be spread over its confetti). Converts from a colour and from a gradient.
/// </summary>
public sealed class ParticleColor
{
    private readonly Color color;
    private readonly Gradient? gradient;

    private ParticleColor(Color color, Gradient? gradient)
    {
        this.color = color;
        this.gradient = gradient;
    }

    public static implicit operator ParticleColor(Color color) => new(color, null);

    public static implicit operator ParticleColor(Gradient gradient) => new(default, gradient);

    internal Color Pick(Random random) => gradient?.Evaluate(random.NextSingle()) ?? color;
}
