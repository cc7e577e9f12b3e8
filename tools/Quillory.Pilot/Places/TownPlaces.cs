namespace Quillory.Pilot;

/// <summary>Points of the town. A building is Plot1 to Plot6, or a facility such as Market.</summary>
public static class TownPlaces
{
    /// <summary>Places on a building to try, from its foot, since a plush or a marker may be in the way.</summary>
    private static readonly Vector3[] Aims = [new(0, 2, 0), new(0, 4, 0), new(2, 2, -2), new(-2, 2, 2), new(0, 6, 0)];

    public static TownSceneManager Town =>
        TownSceneManager.Instance ?? throw new PilotException("The town is not on the screen.");

    /// <summary>Where a tap reaches the building now.</summary>
    [Place("building")]
    public static Vector2? Locate(string name) =>
        TownSceneManager.Instance is null ? null : PointsOn(Named(name)).Cast<Vector2?>().FirstOrDefault();

    public static TownSceneBuilding Named(string name) =>
        Town.Buildings.FirstOrDefault(building => building.buildingName == name.Replace("Plot", "room"))
        ?? throw new PilotException(
            $"\"{name}\" is none of: {string.Join(", ", Town.Buildings.Select(building => building.buildingName))}"
        );

    private static IEnumerable<Vector2> PointsOn(TownSceneBuilding building) =>
        Aims.Select(aim => Town.mainCamera.WorldToScreen(building.Node.Position + aim).XY())
            .Where(point => Device.Screen.Contains(point) && PointerInput.TargetAt(point) is null)
            .Where(point => Town.singleTapMng.ObjectAt(point)?.IsWithin(building.Node) == true);
}
