namespace Kickabout.Game.Content.Figure;

/// <summary>
/// The footballer's bones, named as the animator's rig and the scene objects. Sides are the wearer's: left is −X,
/// right is +X (the engine's right of an object facing +Z). <see cref="Face"/> and <see cref="Gaze"/> carry no mesh:
/// they hold the expression that the face picture is painted from (see <see cref="FaceExpression"/>).
/// </summary>
public static class FigureBones
{
    public const string Root = "root";
    public const string Hips = "hips";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string ArmL = "arm_L";
    public const string ArmR = "arm_R";
    public const string LegL = "leg_L";
    public const string LegR = "leg_R";
    public const string Face = "face";
    public const string Gaze = "gaze";

    public static readonly string[] All = [Root, Hips, Torso, Head, ArmL, ArmR, LegL, LegR, Face, Gaze];
}
