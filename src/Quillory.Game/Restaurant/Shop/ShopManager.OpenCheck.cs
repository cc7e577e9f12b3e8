/*
 * Decides whether a room can open and marks the furniture that is no use. CanOpen keeps its last
 * answer in _canOpen and looks for errors when there is none or when told to recalculate.
 * StartShopObjectCheck works apart from that answer and shows balloons. Both rest on the mesh from
 * the entrance and on the pairing of shop objects, which must come before chairs and tables are
 * judged.
 */
namespace Quillory.Game.Restaurant;

public sealed partial class ShopManager
{
    /// <summary>The reasons why a room cannot open. Each has a text, "Room_ShopOpenDisable_" and its name.</summary>
    public enum ShopOpenError
    {
        None,
        NotExistEntrance,
        NotExistChair,
        NotExistRegister,
        NotExistCookable,
        CannotEnter,
    }

    /// <summary>
    /// Null means that there is no answer yet, which makes the next CanOpen look at the room.
    /// </summary>
    private bool? _canOpen;

    public bool CanOpen(bool recalculate = false) => CanOpen(out _, recalculate);

    /// <param name="errors">Everything that is missing; empty when the last answer is given again.</param>
    /// <param name="recalculate">Looks at the room even though there is a last answer.</param>
    public bool CanOpen(out List<ShopOpenError> errors, bool recalculate)
    {
        // A kept answer of false comes with an empty list, so a caller that wants to show the
        // reasons must recalculate.
        errors = [];
        if (recalculate || _canOpen is null)
        {
            errors = [.. FindOpenErrors()];
            _canOpen = errors.Count == 0;
        }
        return _canOpen.Value;
    }

    /// <summary>Marks the pieces that the restaurant cannot use, or takes the marks away if they are shown.</summary>
    public void StartShopObjectCheck()
    {
        if (ShopObjectCheckBalloon.balloons.Count > 0)
        {
            ShopObjectCheckBalloon.AllClear();
            return;
        }
        // The mesh and the pairs are renewed before any piece is judged, because ComplaintAbout
        // reads their results.
        MakeMeshFromEntrance();
        ShopObjectPairing();
        if (_roomMng.meshFromEntrance is null)
        {
            Alert.Open(LocalizeText.StringOfCode("Room_ShopObjectCheck_NotExistEntrance"), color: Dialog.NgColor);
            return;
        }
        foreach (var job in _roomMng.ShopObjects)
        {
            if (ComplaintAbout(job) is { } message)
                ShopObjectCheckBalloon.Appear(job.roomObject, message);
        }
        if (ShopObjectCheckBalloon.balloons.Count == 0)
            Alert.Open(LocalizeText.StringOfCode("Room_ShopObjectCheck_NoProblem"));
    }

    private IEnumerable<ShopOpenError> FindOpenErrors()
    {
        // Builds a mesh only if there is none, and pairs the objects only if that succeeds. A mesh
        // that is already there is used as it stands, even on a recalculation.
        if (_roomMng.meshFromEntrance is null && _roomMng.MakeMeshFromEntrance())
            ShopObjectPairing();
        // A missing mesh, or one with fewer than two entries, is reported alone. Past that,
        // MissingEssentials can give several errors at once.
        return _roomMng.meshFromEntrance switch
        {
            null => [ShopOpenError.NotExistEntrance],
            { Count: < 2 } => [ShopOpenError.CannotEnter],
            _ => MissingEssentials(),
        };
    }

    private IEnumerable<ShopOpenError> MissingEssentials()
    {
        var jobs = _roomMng.ShopObjects;
        if (!jobs.Any(job => job.element == ShopElement.Entrance))
            yield return ShopOpenError.NotExistEntrance;
        if (!jobs.Any(job => job.IsSeat))
            yield return ShopOpenError.NotExistChair;
        // A register has to be active as well as present.
        if (!jobs.Any(job => job is { element: ShopElement.Register, isActive: true }))
            yield return ShopOpenError.NotExistRegister;
        if (!_roomMng.roomStatus.menuData.CookableFoodExist(_roomMng))
            yield return ShopOpenError.NotExistCookable;
    }

    /// <summary>
    /// Gives the code of a complaint, or null if the piece is fine. The chair that cannot be
    /// reached is tested first, so it is not reported as lacking a pair. A table in use passes even
    /// without pairs.
    /// </summary>
    private string? ComplaintAbout(ShopObject job) =>
        job.element switch
        {
            ShopElement.Entrance => null,
            ShopElement.Chair when !IsReachable(job.actionGrid) => "Room_ShopObjectCheck_Chair_CannotInvade",
            ShopElement.Chair => job.IsSeat ? null : "Room_ShopObjectCheck_Chair_CannotFindPair",
            ShopElement.Table => job.inUse || job.pairs.Count > 0 ? null : "Room_ShopObjectCheck_Talbe_CannotFindPair",
            _ => job.isActive ? null : "Room_ShopObjectCheck_Other_NotActive",
        };
}
