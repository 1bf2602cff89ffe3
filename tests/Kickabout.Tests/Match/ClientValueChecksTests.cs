/*
 * Feeds the host's ClientChecks with values a client could send and compares the verdict with the
 * one expected. Two tables hold the cases: one for remote calls, with a method name and its
 * argument, and one for input records, with the item the footballer holds. The rival in a running
 * match plays the client's footballer, and each check is called directly, without sending anything
 * over the network. A last test puts the whole hat catalogue through the same check, so that it
 * cannot refuse a hat the game offers.
 */
using System.Numerics;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Simulation;
using Kickabout.Net.Messages;

namespace Kickabout.Tests.Match;

/// <summary>What the host takes from a client about the client's own footballer: what the game can produce, and nothing else.</summary>
public sealed class ClientValueChecksTests
{
    /// <summary>
    /// Each row is a method, its argument and whether it is accepted. A name may be empty, accented
    /// or carry an emoji, but 33 characters, control characters and the text-direction mark U+202E
    /// are refused. For the kick the edge lies between 60 and 61 along X at double strength: 60 *
    /// 16 * 2 = 1920 passes and 61 * 16 * 2 = 1952 does not.
    /// </summary>
    public static TheoryData<string, object, bool> Messages => new()
    {
        { nameof(Ctrl_Player.RPC_SetNickname), "Ana", true },
        { nameof(Ctrl_Player.RPC_SetNickname), "", true },
        { nameof(Ctrl_Player.RPC_SetNickname), "twenty characters!!!", true },
        { nameof(Ctrl_Player.RPC_SetNickname), "Ñandú ⚽ José", true },
        { nameof(Ctrl_Player.RPC_SetNickname), new string('x', 33), false },
        { nameof(Ctrl_Player.RPC_SetNickname), "bell\u0007", false },
        { nameof(Ctrl_Player.RPC_SetNickname), "two\nlines", false },
        { nameof(Ctrl_Player.RPC_SetNickname), "\u202Eevil", false },
        { nameof(Ctrl_Player.RPC_SetTeam), 4, true },
        { nameof(Ctrl_Player.RPC_SetTeam), 0, false },
        { nameof(Ctrl_Player.RPC_SetTeam), 999, false },
        { nameof(Ctrl_Player.RPC_SetGorro), "-none", true },
        { nameof(Ctrl_Player.RPC_SetGorro), "no-such-hat", false },
        { nameof(Ctrl_Player.RPC_SetOjos), 1, true },
        { nameof(Ctrl_Player.RPC_SetOjos), 999, false },
        { nameof(Ctrl_Player.RPC_ChutarPelota), new Vector3(60, 8, 0) * 16 * 2, true },
        { nameof(Ctrl_Player.RPC_ChutarPelota), new Vector3(-20, 8, 15) * 16, true },
        { nameof(Ctrl_Player.RPC_ChutarPelota), new Vector3(2_000_000, 2_000_000, 2_000_000), false },
        { nameof(Ctrl_Player.RPC_ChutarPelota), new Vector3(61, 8, 0) * 16 * 2, false },
    };

    /// <summary>
    /// Each row is a label, the record, the item in hand (-1 for none) and whether it is accepted.
    /// A heading may go past one turn, as 180 + 266 = 446 does, but not to 100,000. A request to
    /// use an item must match the one in hand: the shell passes with 1 and the wall with 4, while a
    /// second request in the same record is refused.
    /// </summary>
    public static TheoryData<string, NetworkInputData, int, bool> Inputs => new()
    {
        { "a stick fully over", new NetworkInputData { dirAngulo = -90, fuerza = 50, turbo = 1 }, 0, true },
        { "side 2 turned the long way", new NetworkInputData { dirAngulo = 180 + 266, fuerza = 20 }, 0, true },
        { "the stick let go", default, -1, true },
        { "the shell in hand", new NetworkInputData { disparo = 1 }, 1, true },
        { "the wall in hand", new NetworkInputData { activar_muro = 1 }, 4, true },
        { "a deflection no finger makes", new NetworkInputData { fuerza = 1_000_000 }, 0, false },
        { "a deflection below nothing", new NetworkInputData { fuerza = -1 }, 0, false },
        { "a heading that is not a number", new NetworkInputData { dirAngulo = float.NaN, fuerza = 10 }, 0, false },
        { "a heading of many turns", new NetworkInputData { dirAngulo = 100_000, fuerza = 10 }, 0, false },
        { "the unused direction", new NetworkInputData { direction = Vector3.One }, 0, false },
        { "a request word of 2", new NetworkInputData { turbo = 2 }, 0, false },
        { "the shell with no item", new NetworkInputData { disparo = 1 }, 0, false },
        { "speed with the shell in hand", new NetworkInputData { activar_velocidad = 1 }, 1, false },
        { "two items at once", new NetworkInputData { disparo = 1, activar_fuerza = 1 }, 1, false },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_about_the_clients_own_footballer_is_taken_only_with_values_the_game_can_produce(string message, object argument, bool possible)
    {
        using var match = MatchScreen.AtBall();
        // Single makes the test fail if the method is missing from the table or its name is there
        // twice, so a case cannot pass without reaching its check.
        var rpc = RpcTable.For(typeof(Ctrl_Player)).Methods.Single(m => m.Name == message);
        Assert.Equal(possible, ClientChecks.IsPossible(match.Rival, rpc, [argument]));
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void An_input_record_is_taken_only_as_the_game_can_make_it(string what, NetworkInputData record, int itemInHand, bool possible)
    {
        using var match = MatchScreen.AtBall();
        // The item is set on the host's own footballer, since that is what the requests in the
        // record are held against.
        match.Rival.itemDisponible = itemInHand;
        // The verdicts are compared inside Assert.True so that a failure prints the case's label.
        Assert.True(possible == ClientChecks.IsPossible(match.Rival.Object, in record), what);
    }

    [Fact]
    public void The_hats_in_the_catalogue_are_all_taken()
    {
        using var match = MatchScreen.AtBall();
        var rpc = RpcTable.For(typeof(Ctrl_Player)).Methods.Single(m => m.Name == nameof(Ctrl_Player.RPC_SetGorro));
        // The hat's id is given as the message, so a refused one is named.
        Assert.All(GameManager.Instance!.lGorros, g => Assert.True(ClientChecks.IsPossible(match.Rival, rpc, [g.sIDGorro]), g.sIDGorro));
    }
}
