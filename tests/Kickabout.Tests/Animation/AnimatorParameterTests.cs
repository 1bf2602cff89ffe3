/*
 * Pins down the animator's parameter store on its own, without a runtime or rig: booleans and
 * floats keep the last write, names never set read as false or zero, and triggers stay set until
 * reset. The last test reads the same store through AnimatorCondition, which is how transitions
 * get their answers.
 */
using Kickabout.Engine.Animation;

namespace Kickabout.Tests.Animation;

public class AnimatorParameterTests
{
    [Theory]
    [InlineData("turbo", true)]
    [InlineData("turbo", false)]
    public void BooleansKeepTheLastValueSet(string name, bool value)
    {
        var p = new AnimatorParameters();
        // The opposite value goes in first, so a store that kept the first write, or ignored
        // writes of false, would be caught.
        p.SetBool(name, !value);
        p.SetBool(name, value);
        Assert.Equal(value, p.GetBool(name));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.33f)]
    [InlineData(-2.5f)]
    public void FloatsKeepTheLastValueSet(float value)
    {
        var p = new AnimatorParameters();
        p.SetFloat("velocidad", 99f);
        p.SetFloat("velocidad", value);
        Assert.Equal(value, p.GetFloat("velocidad"));
    }

    [Fact]
    public void ParametersNeverSetReadAsFalseAndZero()
    {
        var p = new AnimatorParameters();
        Assert.False(p.GetBool("nothing"));
        Assert.Equal(0f, p.GetFloat("nothing"));
        Assert.False(p.IsTriggerSet("nothing"));
    }

    [Fact]
    public void ATriggerStaysSetUntilReset()
    {
        var p = new AnimatorParameters();
        p.SetTrigger("celeb1");
        // Setting twice and resetting once shows that a trigger is a flag, not a count.
        p.SetTrigger("celeb1");
        Assert.True(p.IsTriggerSet("celeb1"));
        p.ResetTrigger("celeb1");
        Assert.False(p.IsTriggerSet("celeb1"));
    }

    /// <summary>
    /// The float is fixed at 1, so the rows with threshold 1 show that Greater and Less are both
    /// strict: equality satisfies neither. If and IfNot read only the boolean, and their threshold
    /// of 0 plays no part.
    /// </summary>
    [Theory]
    [InlineData(ConditionMode.If, true, 0f, true)]
    [InlineData(ConditionMode.If, false, 0f, false)]
    [InlineData(ConditionMode.IfNot, false, 0f, true)]
    [InlineData(ConditionMode.IfNot, true, 0f, false)]
    [InlineData(ConditionMode.Greater, false, 0.5f, true)]
    [InlineData(ConditionMode.Greater, false, 1f, false)]
    [InlineData(ConditionMode.Less, false, 1.5f, true)]
    [InlineData(ConditionMode.Less, false, 1f, false)]
    public void ConditionsTestTheirParameter(ConditionMode mode, bool boolean, float threshold, bool holds)
    {
        var p = new AnimatorParameters();
        p.SetBool("b", boolean);
        p.SetFloat("f", 1f);
        var parameter = mode is ConditionMode.If or ConditionMode.IfNot ? "b" : "f";
        Assert.Equal(holds, new AnimatorCondition(mode, parameter, threshold).Holds(p));
    }
}
