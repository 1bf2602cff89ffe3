namespace Kickabout.Game.Core.Manager;

public sealed partial class GameManager
{
    private const string LetrasCodigo = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    private const int LargoCodigo = 6;

    /// <summary>A fresh room code: six upper-case letters and digits from the runtime's random numbers.</summary>
    public static string GenerarCodigoRandom()
    {
        var random = Engine.Runtime.Current.Random;
        return string.Create(LargoCodigo, random, (code, r) =>
        {
            for (var i = 0; i < code.Length; i++) code[i] = LetrasCodigo[r.Next(LetrasCodigo.Length)];
        });
    }
}
