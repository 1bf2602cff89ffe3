using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Navigation;
using Kickabout.Game.Session;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// Where the bot may run: the pitch inside the boards and each goal's inside, kept a footballer's radius clear of the
/// boards and nets, with the posts and the rounded corners as obstacles.
/// </summary>
public static class PitchNavigation
{
    public static NavigationArea Build(Transform ground)
    {
        var o = new GameObject("Navegacion", ground);
        var area = o.AddComponent<NavigationArea>();
        var r = MatchTemplates.RadioJugador;
        var (fondoTablas, ladoTablas) = (PitchLayout.EndBoardFace, PitchLayout.SideBoardFace);
        area.Rectangles.Add(new NavigationArea.Rectangle(new Vector2(-fondoTablas + r, -ladoTablas + r), new Vector2(fondoTablas - r, ladoTablas - r)));
        var boca = PitchLayout.GoalWidth / 2 - r;
        foreach (var end in new[] { -1f, 1f })
        {
            var linea = end * PitchLayout.HalfLength;
            var fondo = end * (PitchLayout.HalfLength + PitchLayout.GoalDepth - r);
            // The goal's inside overlaps the pitch's, so an agent in the goal finds its way back out.
            var entrada = end * (fondoTablas - 2 * r);
            area.Rectangles.Add(new NavigationArea.Rectangle(new Vector2(MathF.Min(entrada, fondo), -boca), new Vector2(MathF.Max(entrada, fondo), boca)));
            foreach (var z in new[] { -1f, 1f })
            {
                area.Obstacles.Add(new NavigationArea.Circle(new Vector2(linea, z * PitchLayout.GoalWidth / 2), PitchLayout.GoalPostRadius));

                // The rounded corner, kept clear of where it bulges most into the pitch.
                var esquina = new Vector2(end * fondoTablas, z * ladoTablas);
                area.Obstacles.Add(new NavigationArea.Circle(esquina, PitchLayout.CornerRadius * (MathF.Sqrt(2) - 1) + r));
            }
        }

        return area;
    }
}
