namespace Kickabout.Engine.Effects;

/// <summary>
/// The shape of a tween's progress. Each curve comes in three forms: In starts slowly, Out ends slowly (Out is In
/// played backwards), InOut is In for the first half and Out for the second. Back overshoots, Elastic wobbles
/// past the ends, Bounce bounces off them.
/// </summary>
public enum Ease
{
    Linear = 0,
    QuadIn = 1,
    QuadOut = 2,
    QuadInOut = 3,
    CubicIn = 4,
    CubicOut = 5,
    CubicInOut = 6,
    BackIn = 7,
    BackOut = 8,
    BackInOut = 9,
    ElasticIn = 10,
    ElasticOut = 11,
    ElasticInOut = 12,
    BounceIn = 13,
    BounceOut = 14,
    BounceInOut = 15,
}
