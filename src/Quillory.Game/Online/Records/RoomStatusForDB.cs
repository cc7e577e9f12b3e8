using System.Text.Json.Serialization;

namespace Quillory.Game.Online;

/// <summary>What other players may know of a room. The short field names are its keys in the save.</summary>
public sealed partial class RoomStatusForDB
{
    /// <summary>So many reports of rude words, and the owner's names are hidden.</summary>
    private const int RudeReportsTolerated = 2;

    // The owner's ID, the room's character on the service, the owner's name, and the room's ID and name.
    public string pID = "";
    public string chrctID = "";
    public string pn = "";
    public string rID = "";
    public string rn = "";

    // The size, how far it is shrunk, the building type (0 for none) and the star rating.
    public int rs;
    public int rds;
    public int bt;
    public float st;

    // Guests, money and food an hour.
    public float dG;
    public float dM;
    public float dF;

    /// <summary>The last upload, as the digits yyMMddHHmm.</summary>
    [JsonIgnore]
    public long oud;

    /// <summary>The version of the game that wrote the record.</summary>
    public int av;

    /// <summary>A tens digit of 1 forbids visits, and a units digit of 1 scouting.</summary>
    public int pb;

    // The counts of items and of plush toys.
    public int ic;
    public int nc;

    /// <summary>Reports of rude words.</summary>
    [JsonIgnore]
    public int ngStr;

    /// <summary>Reports for any other reason.</summary>
    [JsonIgnore]
    public int ngOth;

    /// <summary>Where the service keeps the owner's files.</summary>
    [JsonIgnore]
    public string entityID = "";

    /// <summary>The room's and the owner's names were reported as rude too often to be shown.</summary>
    public bool HasForbiddenWords => ngStr > RudeReportsTolerated;

    /// <summary>The island's own neighbours have their names in both languages; empty for any other owner.</summary>
    private string NeighbourText(string suffix) =>
        PlayerIds.IsValid(pID) ? LocalizeText.StringOfCode($"Neighbour_{pID}{suffix}") : "";

    public static int RoomNoOf(string? roomID) => RoomIds.RoomNoOf(roomID);

    /// <param name="owner">Whose room it is: the record carries their name and the room's ID.</param>
    public void DataUpdate(PlayerData owner, RoomStatus status)
    {
        (pn, pID, rID) = (owner.playerName, owner.playerID, owner.RoomID(status.roomNo));
        (rn, rs, rds, st) = (status.roomName, status.roomSize, status.reduceSize, status.star);
        (dG, dM, dF) = (status.deltaGuest, status.deltaMoney, status.deltaFood);
        (ic, nc) = (status.interiorCount, status.nuigurumiCount);
    }

    public string publicRoomName(bool useOwnerNameAsDefault)
    {
        if (HasForbiddenWords)
            return LocalizeText.StringOfCode("ForbiddenName");
        if (NeighbourRoomName() is { Length: > 0 } neighbours)
            return neighbours;
        if (rn.Length > 0)
            return rn;
        return useOwnerNameAsDefault
            ? LocalizeText.StringOfCode("Train_EmptyRoomName").Replace("{player}", pn)
            : LocalizeText.StringOfCode("DefaultShopName" + RoomNoOf(rID));
    }

    /// <summary>The room's name in the player's language when an island's own neighbour owns it; empty otherwise.</summary>
    public string NeighbourRoomName() => NeighbourText($"_{RoomNoOf(rID)}");

    public string publicOwnerName()
    {
        if (HasForbiddenWords)
            return LocalizeText.StringOfCode("ForbiddenName");
        return NeighbourText("") is { Length: > 0 } neighbours ? neighbours : pn;
    }

    public bool visitProhibitted() => pb / 10 % 10 == 1;

    public void SetVisitProhibitted(bool value) => pb = (value ? 10 : 0) + pb % 10;

    public bool scoutProhibitted() => pb % 10 == 1;

    public void SetScoutProhibitted(bool value) => pb = pb - pb % 10 + (value ? 1 : 0);

    public int NgReviewCount() => ngStr + ngOth;
}
