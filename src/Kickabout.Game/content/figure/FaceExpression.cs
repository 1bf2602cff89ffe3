using Kickabout.Engine.Animation;
using Kickabout.Engine.Core;

namespace Kickabout.Game.Content.Figure;

/// <summary>
/// The face as the animator poses it, held in two empty bones: <see cref="FigureBones.Face"/>'s position is (mouth
/// open 0..1, smile −1 frown .. 1 grin, tears 0..1) and its Y scale the eyes' openness (1 open, 0 shut);
/// <see cref="FigureBones.Gaze"/>'s position is where the pupils look (x towards the wearer's right, y up, −1..1).
/// </summary>
public readonly record struct FaceExpression(float Mouth, float Smile, float Tears, float Eyes, float GazeX, float GazeY)
{
    public static FaceExpression Read(Transform face, Transform gaze) => new(
        Math.Clamp(face.LocalPosition.X, 0f, 1f),
        Math.Clamp(face.LocalPosition.Y, -1f, 1f),
        Math.Clamp(face.LocalPosition.Z, 0f, 1f),
        Math.Clamp(face.LocalScale.Y, 0f, 1f),
        Math.Clamp(gaze.LocalPosition.X, -1f, 1f),
        Math.Clamp(gaze.LocalPosition.Y, -1f, 1f));

    /// <summary>Poses a face: <paramref name="eyes"/> 1 open, 0 shut.</summary>
    public static void Pose(Pose pose, float smile = 0f, float mouth = 0f, float eyes = 1f, float tears = 0f)
    {
        pose.Move(FigureBones.Face, new(mouth, smile, tears));
        pose.Scale(FigureBones.Face, new(1f, eyes, 1f));
    }

    public static void Look(Pose pose, float x, float y) => pose.Move(FigureBones.Gaze, new(x, y, 0f));

    /// <summary>The expression rounded to the steps that the face picture is painted in, so small changes cost nothing.</summary>
    public FaceExpression Stepped() => new(Step(Mouth, 4), Step(Smile, 4), Step(Tears, 4), Step(Eyes, 4), Step(GazeX, 8), Step(GazeY, 8));

    private static float Step(float value, int steps) => MathF.Round(value * steps) / steps;
}
