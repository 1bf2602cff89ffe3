namespace Kickabout.Engine.Animation;

/// <summary>An animator's named values: triggers (set until a transition takes them), booleans and floats.</summary>
public sealed class AnimatorParameters
{
    private readonly HashSet<string> triggers = new();
    private readonly Dictionary<string, bool> bools = new();
    private readonly Dictionary<string, float> floats = new();

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>The boolean's value; false when it was never set.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var value) && value;

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>The float's value; 0 when it was never set.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var value) ? value : 0f;
}
