using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Screens.Match.Hud;

/// <summary>
/// Each side's nickname and, nearer the camera, its team name, lying flat on the grass of its own half near the
/// near touchline, read from side 1's camera (local +Y points to world +Z and the face points up) until
/// <see cref="VerDesde"/> turns them for side 2's.
/// </summary>
public static class PitchLabels
{
    private const float NombreAltura = 3f;
    private const float EquipoAltura = 2f;
    private const float Elevacion = 0.03f;

    private static readonly float DesdeCentro = PitchLayout.HalfLength * 0.55f;
    private static readonly float NombreZ = 10f - PitchLayout.HalfWidth;
    private static readonly float EquipoZ = 6.5f - PitchLayout.HalfWidth;

    /// <summary>Lies the text plane on the ground, face up.</summary>
    private static readonly Quaternion Tumbado = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    public static void Build(Transform parent, Ctrl_Game game)
    {
        var y = PitchLayout.GrassHeight + Elevacion;
        for (var side = 1; side <= 2; side++)
        {
            var x = PitchLayout.EndOf(side) * DesdeCentro;
            game.lTxtNombres.Add(Label(parent, $"Nickname{side}", new Vector3(x, y, NombreZ), NombreAltura));
            game.lTxtEquipos.Add(Label(parent, $"Team{side}", new Vector3(x, y, EquipoZ), EquipoAltura));
        }
    }

    /// <summary>
    /// Lays every label to read from the camera of <paramref name="lado"/>: for side 2 each is turned half a turn in
    /// its own plane and moved across to the other touchline, so from either camera the labels lie near the near
    /// touchline with the nickname above the team name.
    /// </summary>
    public static void VerDesde(IEnumerable<WorldText> etiquetas, int lado)
    {
        var cerca = lado == 2 ? 1f : -1f;
        foreach (var etiqueta in etiquetas)
        {
            var t = etiqueta.Transform;
            t.LocalScale = lado == 2 ? new Vector3(-1, -1, 1) : Vector3.One;
            t.Position = t.Position with { Z = cerca * MathF.Abs(t.Position.Z) };
        }
    }

    private static WorldText Label(Transform parent, string name, Vector3 position, float size)
    {
        var o = new GameObject(name, parent);
        o.Transform.Position = position;
        o.Transform.Rotation = Tumbado;
        var text = o.AddComponent<WorldText>();
        (text.FontSize, text.Color, text.Outline) = (size, Color.White, Theme.Outline);
        return text;
    }
}
