using System.Numerics;
using Kickabout.Engine.Input;

namespace Kickabout.Engine.Scripting;

/// <summary>One timed step of an input script: at <see cref="At"/> seconds on the unscaled clock, from line <see cref="Line"/>.</summary>
public abstract record ScriptStep(double At, int Line);

/// <summary>A tap on the button of that name (its id or its object's name), the topmost one that shows and takes presses.</summary>
public sealed record PressStep(double At, int Line, string Button) : ScriptStep(At, Line);

/// <summary>A key down for one frame.</summary>
public sealed record KeyStep(double At, int Line, Key Key) : ScriptStep(At, Line);

/// <summary>Text typed in one frame.</summary>
public sealed record TypeStep(double At, int Line, string Text) : ScriptStep(At, Line);

/// <summary>An action held (a direction at <see cref="Value"/>) for some seconds.</summary>
public sealed record HoldStep(double At, int Line, string Action, Vector2 Value, double Seconds) : ScriptStep(At, Line);

/// <summary>A picture of the window saved to a file.</summary>
public sealed record ScreenshotStep(double At, int Line, string File) : ScriptStep(At, Line);
