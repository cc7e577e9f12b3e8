namespace Quillory.Game.Online;

// Which conditional and forced tags a room has earned, read off the room as it stands.
public sealed partial class PortfolioTagMaster
{
    private const string OnPremises = "OnPremises";
    private const string Aerial = "AerialInstallation";
    private const float StairUpHeight = 5;
    private const float StairDownDepth = 1.5f;

    /// <summary>Every code when there is no room, as for a card opened away from one.</summary>
    public static List<string> SelectableCodeList(RoomManager? room)
    {
        if (room is null)
            return AllCodeList();
        var isOpenForBusiness = room.shopMng is { state: not ShopState.Private } shop && shop.CanOpen();
        List<string> codes = [];
        if (isOpenForBusiness)
            codes.AddRange(PortfolioMenuTags.Of(room.roomStatus.menuData, room));
        if (room.Pieces().All(piece => piece.grids.All(cell => IsOnPremises(cell, room.roomStatus.roomSize))))
            codes.Add(OnPremises);
        if (isOpenForBusiness)
            codes.AddRange(StairAndStaffCodes(room));
        codes.AddRange(CodeList(PortfolioTagType.Free));
        if (room.Pieces().Exists(piece => IsAerial(piece, room.roomStatus.roomSize)))
            codes.Add(Aerial);
        return codes;
    }

    private static IEnumerable<string> StairAndStaffCodes(RoomManager room)
    {
        if (room.entrance is { } entrance)
        {
            var doorstep = entrance.grid.y;
            var seats = room.ShopObjects.Where(chair => chair.isActive && chair.IsSeat).Select(chair => chair.grid.y);
            var heights = seats.Append(doorstep).ToList();
            if (heights.Max() - doorstep >= StairUpHeight)
                yield return "StairUp";
            if (doorstep - heights.Min() >= StairDownDepth)
                yield return "StairDown";
        }
        var staff = room
            .PlushToys.Where(plush =>
                plush.Node.Get<NuigurumiAI_Shopper>() is not null && plush.Node.Get<NuigurumiAI_Guest>() is null
            )
            .ToList();
        if (staff.Count == 1)
            yield return "OneOperation";
        if (staff.Count >= 2 && WearUniform(staff.ConvertAll(plush => plush.data.wearingClothes)))
            yield return "Uniform";
    }

    /// <summary>
    /// Something that the first of the staff wears which every other wears too, in the same main or the same sub
    /// colour.
    /// </summary>
    private static bool WearUniform(List<List<ClothesData>> wardrobes)
    {
        var shared = wardrobes[0].ToList();
        foreach (var worn in wardrobes.Skip(1).TakeWhile(_ => shared.Count > 0))
            shared.RemoveAll(item =>
                !(worn.Find(other => other.code == item.code) is { code.Length: > 0 } same && Matches(same, item))
            );
        return shared.Count > 0;

        static bool Matches(ClothesData one, ClothesData other) =>
            one.colorNo == other.colorNo || one.subColorNo == other.subColorNo;
    }

    private static bool IsOnPremises(Grid3 cell, int size) => IsInside(cell.x, size) && IsInside(cell.z, size);

    private static bool IsInside(float axis, int size) => axis >= 0 && axis <= size - 1;

    /// <summary>A floor paper off the floor, or a wall object that hangs on no wall outside the room.</summary>
    private static bool IsAerial(RoomObject piece, int size) =>
        piece.type == RoomObjectType.FloorTexture
            ? piece.grid.y != 0
            : piece is WallObject { AttachedWall: null } && !IsOnPremises(piece.grid, size);
}
