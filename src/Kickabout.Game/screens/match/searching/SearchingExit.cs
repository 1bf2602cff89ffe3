using System.Numerics;
using Kickabout.Engine.Animation;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Figure;

namespace Kickabout.Game.Screens.Match.Searching;

/// <summary>
/// The searching screen's way out: its animator waits in "In" until the trigger "out", then plays "Out", over which
/// the two cards slide apart off the screen and the whole screen fades.
/// </summary>
public sealed class SearchingExit : Component
{
    public const string In = "In";
    public const string Gone = "Out";
    public const float Duration = 0.45f;
    private const float Slide = 760;

    private static readonly Lazy<AnimatorController> controller = new(Build);

    public Animator anim = null!;
    public UiGroup group = null!;

    /// <summary>Each card with the way it leaves (−1 to the left, +1 to the right).</summary>
    public List<(UiRect Card, float Side)> cards = [];

    private readonly List<Vector2> rest = [];

    /// <summary>The screens' graph: "In" at rest, "Out" on the trigger "out".</summary>
    public static AnimatorController Controller => controller.Value;

    protected override void Awake()
    {
        anim.Controller = Controller;
        foreach (var (card, _) in cards) rest.Add(card.Position);
    }

    protected override void LateUpdate()
    {
        var t = anim.CurrentStateName == Gone ? Easing.Evaluate(Ease.QuadIn, Math.Clamp(anim.NormalizedTime, 0, 1)) : 0;
        for (var i = 0; i < cards.Count; i++) cards[i].Card.Position = rest[i] + new Vector2(cards[i].Side * Slide * t, 0);
        group.Alpha = 1 - t;
    }

    private static AnimatorController Build()
    {
        var c = new AnimatorController("searching");
        c.AddState(In, new AnimationClip(In, 1, true, (_, _) => { }));
        c.AddState(Gone, new AnimationClip(Gone, Duration, false, (_, _) => { }));
        c.FromAnyState(Gone).OnTrigger(FigureAnimations.Out).FadeFor(0);
        return c;
    }
}
