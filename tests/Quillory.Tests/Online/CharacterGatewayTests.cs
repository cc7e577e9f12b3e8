/*
 * Exercises the gateway against the game's online service, where rooms and the search ticket are
 * characters of an account. Calls answer through callbacks, so a test sends, runs Settle to let
 * the replies in, and then asserts on what the callbacks stored, often in heard. Player keeps the
 * ids of known characters, and several tests clear or spoil them to see how the gateway recovers.
 * Restart brings in a second player who visits the first.
 */
using Quillory.Service;

namespace Quillory.Tests;

/// <summary>The gateway's rooms as characters of the account, and the ticket that finds other players' rooms.</summary>
public sealed class CharacterGatewayTests : GameTest
{
    private readonly List<string> heard = [];

    public CharacterGatewayTests() => StartNewGame();

    [Fact]
    public void TheFirstUploadOfARoomMakesItsCharacterAndWritesItsRecord()
    {
        var record = new RoomStatusForDB
        {
            rID = Player.RoomID(2),
            rn = "Second",
            bt = 1,
        };
        Game.Gateway.UpdateRoomStatus(2, record, isOk => heard.Add($"{isOk}"));
        Settle();

        Assert.Equal(["True"], heard);
        // Ids differ from run to run, so they are reduced to set or empty. Room 2 sits at index 1,
        // because rooms count from one.
        Assert.Equal(["", "set", "", "", "", ""], Player.roomCharacterIds.Select(id => id.Length > 0 ? "set" : ""));
        var data = Read(Game.Gateway.loggingEntityId!, Player.roomCharacterIds[1]);
        Assert.Equal(("Second", Player.RoomID(2)), (data!["roomName"], data["roomID"]));

        // With the ids forgotten, the second upload has to find the existing character again.
        // Making another would leave two in the list.
        Array.Fill(Player.roomCharacterIds, "");
        Game.Gateway.UpdateRoomStatus(2, record, isOk => heard.Add($"{isOk}"));
        Settle();
        Assert.Single(Characters());
    }

    [Fact]
    public void AScanIgnoresRoomsWhoseLetterNamesNoSlot()
    {
        SignIn();
        // There are six slots, so a name ending in G belongs to none of them. Room 3 is a proper
        // name and shows that the scan still picks up what it should.
        foreach (var name in new[] { Player.RoomID(1)[..^1] + "G", Player.RoomID(3) })
        {
            Game.Online.Send(new Requests.PurchaseItem("Room", "ZQ", 0), _ => { });
            Game.Online.Send(new Requests.GrantCharacter("Room", name), _ => { });
        }
        Settle();
        Game.Gateway.UpdateRoomStatus(3, new RoomStatusForDB { rID = Player.RoomID(3) }, null);
        Settle();
        Assert.Equal(["", "", "set", "", "", ""], Player.roomCharacterIds.Select(id => id.Length > 0 ? "set" : ""));
        // Still the two granted above: the upload took over the character of room 3 and did not
        // make a third.
        Assert.Equal(2, Characters().Length);
    }

    [Fact]
    public void ATicketSearchMakesTheTicketAndTakesItOffTheBoardAfterwards()
    {
        SignIn();
        for (var room = 0; room < 14; room++)
        {
            // A fresh variable for each turn, as the callback runs after the loop has ended.
            // Capturing room itself would give all the characters 14 * 100.
            var value = room * 100;
            Game.Online.Send(new Requests.PurchaseItem("Room", "ZQ", 0), _ => { });
            Game.Online.Send(
                new Requests.GrantCharacter("Room", $"R{room}"),
                granted => Game.Gateway.UpdateCharacterStatistics(granted.Value!, value, null)
            );
        }
        Settle();
        CharacterEntry[]? found = null;
        Game.Gateway.GetTicketAroundValue(1050, entries => found = entries);
        Settle();

        // Fourteen rooms and the ticket. The board runs from high to low, so 1300, 1200 and 1100
        // stand before 1050 and the ticket is at index 3.
        Assert.Equal(15, found!.Length);
        var ticket = Assert.Single(found, entry => entry.Type == "Ticket");
        Assert.Equal(
            (Player.ticketCharacterId, 1050, 3),
            (ticket.CharacterId, ticket.Value, Array.IndexOf(found, ticket))
        );
        // The search leaves the ticket's value at 0, not at the 1050 it was looking for.
        Assert.Equal(0, TicketOnTheBoard().Value);
        found = null;
        // A value below that of the lowest room, 0, puts the ticket last and must not be refused
        // for being negative.
        Game.Gateway.GetTicketAroundValue(-5, entries => found = entries);
        Settle();
        Assert.Equal(("Ticket", -5), (found![^1].Type, found[^1].Value));
        Assert.Equal(1300, found[0].Value);
    }

    /// <summary>The ticket's own entry as the board has it now.</summary>
    private static CharacterEntry TicketOnTheBoard()
    {
        CharacterEntry[]? board = null;
        Game.Online.Send(
            new Requests.GetBoardAroundCharacter(ServiceGateway.TicketPriority, Player.ticketCharacterId, 1),
            reply => board = reply.Value
        );
        Settle();
        return Assert.Single(board!, entry => entry.CharacterId == Player.ticketCharacterId);
    }

    [Fact]
    public void AWriteToACharacterThatIsGoneForgetsEveryCharacter()
    {
        SignIn();
        // Well-formed ids that no character has. One failed write must clear the room ids too, not
        // just the id it was sent to.
        Player.ticketCharacterId = "0123456789abcdef0123456789abcdef";
        Array.Fill(Player.roomCharacterIds, "0123456789abcdef0123456789abcdef");
        Game.Gateway.UpdateCharacter(Player.ticketCharacterId, new() { ["a"] = "b" }, isOk => heard.Add($"{isOk}"));
        Settle();
        Assert.Equal(["False"], heard);
        Assert.All(Player.roomCharacterIds.Append(Player.ticketCharacterId), id => Assert.Equal("", id));
    }

    [Fact]
    public void ARoomIsReadFromTheAccountThatWasSignedInWhenAsked()
    {
        var record = new RoomStatusForDB { rID = Player.RoomID(1), rn = "Visited" };
        Game.Gateway.UpdateRoomStatus(1, record, null);
        Settle();
        // Taken before the restart, since Player stands for the visitor afterwards.
        var owner = Player.playerID;
        Restart("visitor");
        StartNewGame();
        SignIn();

        Dictionary<string, string>? data = null;
        Game.Gateway.LogInUser(
            owner,
            () => Game.Gateway.GetCharacterDataOnCurrentLoginPlayer(record.rID, got => data = got),
            null
        );
        // One step instead of Settle, so that the visitor's return to their own account can
        // overlap the read. The answer must still be the owner's room, while the session ends as
        // the visitor's.
        Step(1);
        Game.Gateway.LogInUser(Player.playerID, null, null);
        Settle();
        Assert.Equal("Visited", data!["roomName"]);
        Assert.Equal(Player.playerID, Game.Gateway.loggingCustomId);

        // The starting text tells silence from an empty answer: a null result formats as "", so
        // that value proves the callback ran and found nothing.
        var missing = "not answered";
        Game.Gateway.LogInUser(
            owner,
            () => Game.Gateway.GetCharacterDataOnCurrentLoginPlayer("K7XD2RM9B", got => missing = $"{got}"),
            null
        );
        Settle();
        Assert.Equal("", missing);
    }

    [Fact]
    public void AnotherPlayersIdSignsInAsAVisitorAndAnEmptyOneNotAtAll()
    {
        var owner = Player.playerID;
        SignIn();
        Assert.True(Game.Online.Account!.IsOwner);
        Restart("visitor");
        // Just the failure callback is given here, and just the success callback below, so heard
        // also shows which way each sign-in went.
        Game.Gateway.LogInUser("", null, () => heard.Add("nobody"));
        Game.Gateway.LogInUser(owner, () => heard.Add($"visitor {Game.Online.Account!.IsOwner}"), null);
        Settle();
        Assert.Equal(["nobody", "visitor False"], heard);
        // Signing in with the owner's id does not give the right to write: the upload must answer
        // with false, not stay unanswered.
        Game.Gateway.UploadFile(owner, $"player_{owner}.bytes", [1], isOk => heard.Add($"upload {isOk}"));
        Settle();
        Assert.Equal("upload False", heard[^1]);
    }

    /// <summary>
    /// Enough steps for a chain of requests, where one reply sends the next, to finish before the
    /// asserts.
    /// </summary>
    private static void Settle() => Step(30);

    private static void SignIn()
    {
        Game.Gateway.LogInUser(Player.playerID, null, null);
        Settle();
    }

    /// <summary>
    /// Needs an earlier sign-in, because the entity id is read from the gateway when the request is
    /// made.
    /// </summary>
    private static Character[] Characters()
    {
        Character[]? listed = null;
        Game.Online.Send(new Requests.ListCharacters(Game.Gateway.loggingEntityId!), reply => listed = reply.Value);
        Settle();
        return listed!;
    }

    /// <summary>
    /// Gives null when the gateway answers with null or has not answered by the end of Settle.
    /// </summary>
    private static Dictionary<string, string>? Read(string entity, string character)
    {
        Dictionary<string, string>? data = null;
        Game.Gateway.GetCharacterData(entity, character, got => data = got);
        Settle();
        return data;
    }
}
