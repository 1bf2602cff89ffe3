namespace Kickabout.Game.Services;

/// <summary>An event of the two-string or name-only form, held back until the services are ready.</summary>
public sealed class QueuedEvent(bool isSelectContent, string string1, string string2)
{
    private readonly bool isSelectContent_ = isSelectContent;
    private readonly string str1_ = string1;
    private readonly string str2_ = string2;

    public bool isSelectContent() => isSelectContent_;

    public string GetStr1() => str1_;

    public string GetStr2() => str2_;
}
