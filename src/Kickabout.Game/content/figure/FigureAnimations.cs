using Kickabout.Engine.Animation;

namespace Kickabout.Game.Content.Figure;

/// <summary>
/// The footballer's state graph and its parameters. "Locomotion" blends rest, jog, run and sprint by "velocidad";
/// "turbo" holds the dash while set; "celeb1".."celeb9" and "llorar" are taken from any state; "no_llorar" ends the
/// crying, "normal" returns to play from anywhere; "idle2".."idle6" play once from rest or from another idle; "out"
/// runs off to the side and stays away.
/// </summary>
public static class FigureAnimations
{
    public const string Velocidad = "velocidad";
    public const string Turbo = "turbo";
    public const string Llorar = "llorar";
    public const string NoLlorar = "no_llorar";
    public const string Normal = "normal";
    public const string Out = "out";

    public const string Locomotion = "Locomotion";
    public const string Dash = "Turbo";
    public const string Crying = "Llorar";
    public const string Gone = "Out";

    /// <summary>The trigger of celebration <paramref name="n"/>, 1 to 9.</summary>
    public static string Celeb(int n) => $"celeb{n}";

    /// <summary>The trigger of idle moment <paramref name="n"/>, 2 to 6.</summary>
    public static string Idle(int n) => $"idle{n}";

    public static string CelebState(int n) => $"Celeb{n}";

    public static string IdleState(int n) => $"Idle{n}";

    private static readonly Lazy<AnimatorController> Built = new(Build);

    /// <summary>The one controller that every footballer shares.</summary>
    public static AnimatorController Controller => Built.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("footballer");
        var locomotion = c.AddState(Locomotion, new BlendTree1D(Velocidad,
            (0f, LocomotionClips.Idle), (0.5f, LocomotionClips.Jog), (1.33f, LocomotionClips.Run), (2.6f, LocomotionClips.Sprint)));
        var dash = c.AddState(Dash, LocomotionClips.Turbo);
        locomotion.TransitionTo(Dash).When(Turbo).FadeFor(0.12f);
        dash.TransitionTo(Locomotion).When(Turbo, false).FadeFor(0.25f);

        for (var n = 1; n <= CelebrationClips.All.Length; n++)
        {
            c.AddState(CelebState(n), CelebrationClips.All[n - 1]);
            c.FromAnyState(CelebState(n)).OnTrigger(Celeb(n)).FadeFor(0.2f);
        }

        var crying = c.AddState(Crying, MoodClips.Crying);
        c.FromAnyState(Crying).OnTrigger(Llorar).FadeFor(0.35f);
        crying.TransitionTo(Locomotion).OnTrigger(NoLlorar).FadeFor(0.4f);

        var idles = Enumerable.Range(2, IdleClips.All.Length).Select(n => c.AddState(IdleState(n), IdleClips.All[n - 2])).ToArray();
        foreach (var idle in idles) idle.TransitionTo(Locomotion).After(1f).FadeFor(0.3f);
        foreach (var from in idles.Prepend(locomotion))
        {
            for (var n = 2; n < 2 + idles.Length; n++) from.TransitionTo(IdleState(n)).OnTrigger(Idle(n)).FadeFor(0.25f);
        }

        c.AddState(Gone, MoodClips.Out);
        c.FromAnyState(Gone).OnTrigger(Out).FadeFor(0.15f);
        c.FromAnyState(Locomotion).OnTrigger(Normal).ToSelf().FadeFor(0.25f);
        return c;
    }
}
