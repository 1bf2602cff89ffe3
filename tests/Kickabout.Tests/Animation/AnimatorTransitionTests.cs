/*
 * Checks when the animator leaves one state for another: on triggers, booleans, float limits, exit
 * times, any-state transitions and direct Play calls. Each test starts from
 * AnimatorRig.ThreeStates, whose first state "A" is the one the animator begins in. Parameters are
 * set on the animator, the runtime is stepped so that the transitions are evaluated, and the
 * current state's name is read. Several tests also look at whether a trigger is still set, because
 * taking a transition uses it up.
 */
using Kickabout.Engine.Animation;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Each row holds a label for the failure message, the condition put on the transition from A
    /// to B, the parameters to set, and the state expected afterwards. In "every condition" the
    /// trigger is set but "run" is not, so A must stay: conditions are joined by and.
    /// </summary>
    public static TheoryData<string, Action<AnimatorTransition>, Action<Animator>, string> Cases => new()
    {
        { "trigger", t => t.OnTrigger("go"), a => a.SetTrigger("go"), "B" },
        { "trigger not set", t => t.OnTrigger("go"), _ => { }, "A" },
        { "bool true", t => t.When("run"), a => a.SetBool("run", true), "B" },
        { "bool false", t => t.When("run", false), a => a.SetBool("run", true), "A" },
        { "float above", t => t.WhenAbove("speed", 1f), a => a.SetFloat("speed", 1.5f), "B" },
        { "float not above", t => t.WhenAbove("speed", 1f), a => a.SetFloat("speed", 0.5f), "A" },
        { "float below", t => t.WhenBelow("speed", 1f), a => a.SetFloat("speed", 0.5f), "B" },
        { "every condition", t => t.OnTrigger("go").When("run"), a => a.SetTrigger("go"), "A" },
        { "exit time reached", t => t.After(0.5f), _ => { }, "B" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ATransitionIsTakenWhenItsConditionsHold(string name, Action<AnimatorTransition> condition, Action<Animator> set, string expected)
    {
        var controller = AnimatorRig.ThreeStates();
        condition(controller["A"].TransitionTo("B"));
        var rig = new AnimatorRig(controller);
        set(rig.Animator);
        // The states last 1 s, so 0.6 s passes the exit time of 0.5 in the last row.
        rig.Runtime.StepSeconds(0.6);
        Assert.True(rig.Animator.CurrentStateName == expected, name);
    }

    [Fact]
    public void AnExitTimeWaitsForThatShareOfTheState()
    {
        var controller = AnimatorRig.ThreeStates(length: 2f);
        // An exit time counts in lengths of the state, not seconds: 1 means the full 2 s here. At
        // 1.5 s the share is 0.75 and A stays; at 2.1 s it is 1.05 and B follows.
        controller["A"].TransitionTo("B").After(1f);
        var rig = new AnimatorRig(controller);
        rig.Runtime.StepSeconds(1.5);
        Assert.Equal("A", rig.Animator.CurrentStateName);
        rig.Runtime.StepSeconds(0.6);
        Assert.Equal("B", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void TakingATransitionConsumesItsTriggerSoItFiresOnce()
    {
        var controller = AnimatorRig.ThreeStates();
        controller["A"].TransitionTo("B").OnTrigger("go");
        // The way back listens to the same trigger, so a trigger left set after the first
        // transition would send the animator back to A.
        controller["B"].TransitionTo("A").OnTrigger("go");
        var rig = new AnimatorRig(controller);
        rig.Animator.SetTrigger("go");
        rig.Runtime.Step(5);
        Assert.Equal("B", rig.Animator.CurrentStateName);
        Assert.False(rig.Animator.Parameters.IsTriggerSet("go"));
    }

    [Fact]
    public void ATriggerThatNoTransitionTakesWaitsForOne()
    {
        var controller = AnimatorRig.ThreeStates();
        controller["A"].TransitionTo("B").When("ready");
        controller["B"].TransitionTo("C").OnTrigger("go");
        var rig = new AnimatorRig(controller);
        rig.Animator.SetTrigger("go");
        rig.Runtime.Step(5);
        // A's only transition waits for "ready", so the trigger has to outlast five steps without
        // being taken.
        Assert.True(rig.Animator.Parameters.IsTriggerSet("go"));
        rig.Animator.SetBool("ready", true);
        // Two steps leave room for both moves, A to B and then B to C on the waiting trigger.
        rig.Runtime.Step(2);
        Assert.Equal("C", rig.Animator.CurrentStateName);
    }

    [Theory]
    [InlineData(false, "B", 1)]
    [InlineData(true, "B", 0)]
    public void AnyStateTransitionsComeFirstAndRestartTheirStateOnlyWhenAllowed(bool toSelf, string expected, int triggersLeft)
    {
        var controller = AnimatorRig.ThreeStates();
        // Competes for the same trigger with the any-state transition below; ending in B shows
        // that the any-state one is tried first.
        controller["A"].TransitionTo("C").OnTrigger("go");
        var fromAny = controller.FromAnyState("B").OnTrigger("go");
        if (toSelf) fromAny.ToSelf();
        var rig = new AnimatorRig(controller);
        rig.Animator.SetTrigger("go");
        rig.Runtime.Step(2);
        Assert.Equal("B", rig.Animator.CurrentStateName);
        rig.Animator.SetTrigger("go");
        rig.Runtime.Step(2);
        Assert.Equal(expected, rig.Animator.CurrentStateName);
        // The state is B in both cases, so the trigger tells them apart: a restart of B consumes
        // it, while without ToSelf nothing takes it and it stays set.
        Assert.Equal(triggersLeft == 1, rig.Animator.Parameters.IsTriggerSet("go"));
    }

    [Fact]
    public void PlaySwitchesStateAtOnceAndUnknownStatesAreRefused()
    {
        var rig = new AnimatorRig(AnimatorRig.ThreeStates());
        rig.Animator.Play("C");
        rig.Runtime.Step();
        Assert.Equal("C", rig.Animator.CurrentStateName);
        // The full height after one step shows that Play does not fade.
        Assert.Equal(2f, rig.Height, 3);
        Assert.Throws<KeyNotFoundException>(() => rig.Animator.Play("Z"));
    }
}
