using System.Text.Json;
using Quillory.Service;

namespace Quillory.Game.Online;

// Each built room is a character of the player's account, and one more, the ticket, is the probe of the train's search.
public sealed partial class ServiceGateway
{
    public const string TicketPriority = "ticketPriority";
    public const string STATISTICS_RESTAURANT_UD = "RestaurantUploadDate";

    private const string RoomType = "Room";
    private const string TicketType = "Ticket";
    private const int AroundTheTicket = 15;
    private const int BoardPage = 30;
    private const int BoardAnswer = 15;

    /// <summary>The board was empty from its position, and was asked once more from the top.</summary>
    private bool retry;

    public void UpdatePlayerStatistics(string statisticName, int value) =>
        Line.Send(new Requests.SetPlayerStatistic(statisticName, value), _ => { });

    /// <summary>Writes a room's public record on its character, which is found or made first.</summary>
    public void UpdateRoomStatus(int roomNo, RoomStatusForDB status, Action<bool>? callback)
    {
        if (OwnAccountFirst(() => UpdateRoomStatus(roomNo, status, callback), () => callback?.Invoke(false)))
            return;
        if (Player.roomCharacterIds[roomNo - 1] is { Length: > 0 } characterId)
        {
            UpdateCharacter(characterId, status.ToDictionary(), callback);
            return;
        }
        ScanCharacters(isOk =>
        {
            if (!isOk)
                callback?.Invoke(false);
            else if (Player.roomCharacterIds[roomNo - 1].Length > 0)
                UpdateRoomStatus(roomNo, status, callback);
            else
                CreateCharacter(roomNo, status.rID, created => StartOverIf(created));
        });

        void StartOverIf(bool created)
        {
            if (created)
                UpdateRoomStatus(roomNo, status, callback);
            else
                callback?.Invoke(false);
        }
    }

    public void CreateCharacter(int roomNo, string roomID, Action<bool>? callback) =>
        Grant(RoomType, roomID, id => Player.roomCharacterIds[roomNo - 1] = id, callback);

    public void CreateTicket(Action<bool>? callback) =>
        Grant(TicketType, TicketType, id => Player.ticketCharacterId = id, callback);

    /// <summary>Merges the keys into the character's public data. One that no longer exists forgets them all.</summary>
    public void UpdateCharacter(string characterId, Dictionary<string, string> dic, Action<bool>? callback) =>
        Line.Send(
            new Requests.UpdateCharacterData(characterId, dic),
            reply =>
            {
                if (reply.Error == ServiceError.CharacterNotFound)
                    ForgetCharacters();
                callback?.Invoke(reply.IsOk);
            }
        );

    public void UpdateCharacterStatistics(string characterID, int value, Action<bool>? callback) =>
        Line.Send(
            new Requests.SetCharacterStatistic(characterID, TicketPriority, value),
            reply => callback?.Invoke(reply.IsOk)
        );

    /// <summary>Puts the ticket at the value, reads the rooms ranked around it, and takes the ticket off again.</summary>
    public void GetTicketAroundValue(int value, Action<CharacterEntry[]?> callback)
    {
        if (OwnAccountFirst(() => GetTicketAroundValue(value, callback), () => callback(null)))
            return;
        var ticket = Player.ticketCharacterId;
        if (ticket.Length == 0)
        {
            ScanCharacters(isOk =>
            {
                if (!isOk)
                    callback(null);
                else if (Player.ticketCharacterId.Length > 0)
                    GetTicketAroundValue(value, callback);
                else
                    CreateTicket(created =>
                    {
                        if (created)
                            GetTicketAroundValue(value, callback);
                        else
                            callback(null);
                    });
            });
            return;
        }
        UpdateCharacterStatistics(
            ticket,
            value,
            isSet =>
            {
                if (isSet)
                    ReadAround(ticket, callback);
                else
                    callback(null);
            }
        );
    }

    public void GetCharacterData(CharacterEntry entry, Action<Dictionary<string, string>?> callback) =>
        GetCharacterData(entry.EntityId, entry.CharacterId, callback);

    public void GetCharacterData(
        string entityId,
        string characterID,
        Action<Dictionary<string, string>?> callback,
        SignedIn? sender = null
    ) =>
        Line.Send(
            new Requests.GetCharacterData(entityId, characterID),
            reply => callback(reply.IsOk ? new(reply.Value) : null),
            sender
        );

    /// <summary>
    /// Reads the room character of that name in the account that is signed in now, also if another sign-in ends
    /// before the answers come. Reports null when the account has no such room, so that a visit need not wait for ever.
    /// </summary>
    public void GetCharacterDataOnCurrentLoginPlayer(string roomID, Action<Dictionary<string, string>?> callback)
    {
        var account = Line.Account;
        var entity = account?.EntityId ?? "";
        Line.Send(
            new Requests.ListCharacters(entity),
            listed =>
            {
                if (
                    listed.IsOk
                    && listed.Value.FirstOrDefault(each => each.Type == RoomType && each.Name == roomID) is { } room
                )
                    GetCharacterData(entity, room.CharacterId, callback, account);
                else
                    callback(null);
            },
            account
        );
    }

    /// <summary>Reports the JSON of the account's public data, or null.</summary>
    public void GetUserData(string entityId, Action<string?> callback) =>
        Line.Send(
            new Requests.GetUserData(entityId),
            reply => callback(reply.IsOk ? JsonSerializer.Serialize(new { Data = reply.Value }) : null)
        );

    public void UpdateUserData(
        string customId,
        Dictionary<string, string> dic,
        Action<bool>? callback,
        string? nameCheck = null
    ) =>
        ActAs(
            customId,
            createAccount: false,
            nameCheck,
            account =>
            {
                dic["entityId"] = account.EntityId;
                Line.Send(new Requests.UpdateUserData(dic), reply => callback?.Invoke(reply.IsOk), account);
            },
            () => callback?.Invoke(false)
        );

    /// <summary>The players ranked by their last cloud save from a position; from the top again if that is empty.</summary>
    public void GetLeaderboardAroundPosition(int value, Action<List<string>?> callback)
    {
        if (OwnAccountFirst(() => GetLeaderboardAroundPosition(value, callback), () => callback(null)))
            return;
        if (value > 0)
            retry = false;
        Line.Send(
            new Requests.GetLeaderboard(STATISTICS_RESTAURANT_UD, value, BoardPage),
            reply =>
            {
                if (!reply.IsOk)
                    callback(null);
                else if (reply.Value.Length == 0 && !retry)
                {
                    retry = true;
                    GetLeaderboardAroundPosition(0, callback);
                }
                else
                    callback([.. reply.Value.Take(BoardAnswer).Select(entry => entry.EntityId)]);
            }
        );
    }

    private void ReadAround(string ticket, Action<CharacterEntry[]?> callback) =>
        Line.Send(
            new Requests.GetBoardAroundCharacter(TicketPriority, ticket, AroundTheTicket),
            reply =>
            {
                if (reply.IsOk)
                    UpdateCharacterStatistics(ticket, 0, null);
                callback(reply.IsOk ? reply.Value : null);
            }
        );

    /// <summary>True when the player's own account had to be signed in to first, which then starts over.</summary>
    private bool OwnAccountFirst(Action startOver, Action fail)
    {
        var ownId = Player.playerID;
        if (loggingCustomId == ownId && Line.Account is { IsOwner: true })
            return false;
        LogInUser(ownId, startOver, fail);
        return true;
    }

    /// <summary>Learns the IDs of the account's room characters and its ticket.</summary>
    private void ScanCharacters(Action<bool> done) =>
        Line.Send(
            new Requests.ListCharacters(loggingEntityId ?? ""),
            reply =>
            {
                if (reply.IsOk)
                    foreach (var character in reply.Value)
                        Remember(character);
                done(reply.IsOk);
            }
        );

    private void Remember(Character character)
    {
        var player = Player;
        if (character.Type == TicketType)
            player.ticketCharacterId = character.CharacterId;
        else if (
            character.Type == RoomType
            && RoomStatusForDB.RoomNoOf(character.Name) is >= 1 and <= PlayerData.RoomSlots and var roomNo
        )
        {
            player.roomCharacterIds[roomNo - 1] = character.CharacterId;
            player.existUnsavedData = true;
        }
    }

    /// <summary>Buys an item for nothing and makes a character of it.</summary>
    private void Grant(string type, string name, Action<string> store, Action<bool>? callback) =>
        Line.Send(
            new Requests.PurchaseItem(type, BuildSettings.Current.CatalogueCurrency, Price: 0),
            bought =>
            {
                if (!bought.IsOk)
                {
                    callback?.Invoke(false);
                    return;
                }
                Line.Send(
                    new Requests.GrantCharacter(type, name),
                    granted =>
                    {
                        if (granted.IsOk)
                        {
                            store(granted.Value);
                            Player.existUnsavedData = true;
                        }
                        callback?.Invoke(granted.IsOk);
                    }
                );
            }
        );

    /// <summary>Character IDs of an account that the service no longer has, so that they are found or made anew.</summary>
    private void ForgetCharacters()
    {
        var player = Player;
        player.ticketCharacterId = "";
        Array.Fill(player.roomCharacterIds, "");
    }
}
