using System.Security.Cryptography;

namespace Kickabout.Game.Core.Manager;

public sealed partial class GameManager
{
    public const string LetrasCodigo = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    public const int LargoCodigo = 6;

    /// <summary>
    /// A fresh room code: six upper-case letters and digits, each drawn evenly from the operating system's
    /// cryptographic random source, so nobody can guess the next room from the last one.
    /// </summary>
    public static string GenerarCodigoRandom() => RandomNumberGenerator.GetString(LetrasCodigo, LargoCodigo);
}
