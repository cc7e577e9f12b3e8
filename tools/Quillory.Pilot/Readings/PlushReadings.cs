using System.Globalization;

namespace Quillory.Pilot;

/// <summary>What a script can read of the staff, the explorer and the plush on show.</summary>
public static class PlushReadings
{
    private static RoomManager Room => OpenRoom.Manager;

    private static Nuigurumi? Explorer => Stage.Find<NuigurumiController>()?.nuigurumi;

    [Reading("staff")]
    public static object Staff(Session session, string argument) => Room.Staff.Length;

    /// <summary>
    /// Whose pop-up is open, as <c>staff:N</c> or <c>guest:N</c>: a guest walking past may take a tap aimed at staff.
    /// </summary>
    [Reading("tagged")]
    public static object Tagged(Session session, string argument)
    {
        if (NuigurumiRollWindow.Instance?.TargetNuigurumiData() is not { } toy)
            return "nobody";
        var staff = Room.Staff.Select(member => member.nData).ToList().IndexOf(toy);
        var guest = Room.Guests.Select(member => member.nData).ToList().IndexOf(toy);
        return staff >= 0 ? $"staff:{staff}"
            : guest >= 0 ? $"guest:{guest}"
            : "someone else";
    }

    /// <summary><c>roles:N</c> lists the roles of a member of staff, counted from 0.</summary>
    [Reading("roles")]
    public static object Roles(Session session, string index) =>
        string.Join(
            ',',
            Enum.GetValues<StaffRole>().Where(Room.Staff[int.Parse(index, CultureInfo.InvariantCulture)].nData.Has)
        );

    /// <summary><c>post:N</c> is x,z of the cell that a member of staff goes back to.</summary>
    [Reading("post")]
    public static object Post(Session session, string index) =>
        Room.Staff[int.Parse(index, CultureInfo.InvariantCulture)].defaultPosition is var cell
            ? $"{cell.x},{cell.z}"
            : "";

    /// <summary>x,z,y of the cell that the explorer is in or is stepping to.</summary>
    [Reading("explorer")]
    public static object ExplorerCell(Session session, string argument) =>
        Explorer is { grid: var cell } ? $"{cell.x},{cell.z},{cell.y}" : "nobody";

    [Reading("explorer-pose")]
    public static object ExplorerPose(Session session, string argument) => $"{Explorer?.animator?.Body}";

    /// <summary>The name of the plush in the status scene.</summary>
    [Reading("on-show")]
    public static object OnShow(Session session, string argument) =>
        Stage.Find<NuigurumiStatus>()?.Showcase.Figure.data.nuigurumiName ?? "nobody";

    [Reading("on-show-facing")]
    public static object OnShowFacing(Session session, string argument) =>
        Stage.Find<NuigurumiStatus>()?.Showcase.Figure.yRotation ?? -1;

    /// <summary><c>part:N:S</c> is the code of main part S of the player's plush N, counted from 0.</summary>
    [Reading("part")]
    public static object Part(Session session, string argument) =>
        argument.Split(':') is [var plush, var slot]
            ? PlayerData
                .Instance
                .nuigurumis[int.Parse(plush, CultureInfo.InvariantCulture)]
                .MainParts[int.Parse(slot, CultureInfo.InvariantCulture)]
                ?.code
                ?? "none"
            : throw new PilotException("part:N:S names a plush and a slot.");
}
