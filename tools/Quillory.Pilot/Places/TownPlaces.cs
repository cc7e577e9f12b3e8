using System.Globalization;

namespace Quillory.Pilot;

/// <summary>Points of the town. A building is Plot1 to Plot6, or a facility such as Market.</summary>
public static class TownPlaces
{
    /// <summary>Places on a building to try, from its foot, since a plush or a marker may be in the way.</summary>
    /// <summary>Heights above a plush's feet to try, from its middle.</summary>
    private static readonly float[] PlushHeights = [0.5f, 0.8f, 0.3f, 1.1f];

    private static readonly Vector3[] Aims = [new(0, 2, 0), new(0, 4, 0), new(2, 2, -2), new(-2, 2, 2), new(0, 6, 0)];

    public static TownSceneManager Town =>
        TownSceneManager.Instance ?? throw new PilotException("The town is not on the screen.");

    /// <summary>Where a tap reaches the building now.</summary>
    [Place("building")]
    public static Vector2? Locate(string name) =>
        TownSceneManager.Instance is null ? null : PointsOn(Named(name)).Cast<Vector2?>().FirstOrDefault();

    /// <summary><c>stroller:N</c> is where a tap reaches the N-th of the islanders out for a walk that a tap reaches now.</summary>
    [Place("stroller")]
    public static Vector2? Stroller(string index) =>
        TownSceneManager.Instance is { } town
            ? Strollers(town)
                .Select(plush => PointsOn(plush).Cast<Vector2?>().FirstOrDefault())
                .OfType<Vector2>()
                .Cast<Vector2?>()
                .ElementAtOrDefault(int.Parse(index, CultureInfo.InvariantCulture))
            : null;

    /// <summary>The islanders out for a walk, who are the strollers shown.</summary>
    public static IEnumerable<Nuigurumi> Strollers(TownSceneManager town) =>
        town.nuigurumis.Where(plush => plush.Node.IsActiveInScene && plush.data.id == ConstParameter.IslanderID);

    private static IEnumerable<Vector2> PointsOn(Nuigurumi plush) =>
        PlushHeights
            .Select(height => Town.mainCamera.WorldToScreen(plush.Node.Position + Vector3.UnitY * height).XY())
            .Where(point => Device.Screen.Contains(point) && PointerInput.TargetAt(point) is null)
            .Where(point => Town.singleTapMng.ObjectAt(point)?.GetInChildren<Nuigurumi>() == plush);

    /// <summary>
    /// A point on the drawn sign of a job's marker, across it from 0 at the left to 1 at the right and up it from 0 at
    /// the tip to 1 at the top: <c>sign:0,0.5,0.95</c> is near the top of the first job's sign.
    /// </summary>
    [Place("sign")]
    public static Vector2? Sign(string argument)
    {
        if (argument.Split(',') is not [var job, var across, var up])
            throw new PilotException($"\"sign:{argument}\" wants a job and two shares from 0 to 1, as sign:0,0.5,0.95");
        var card = Town.QuestPoints.Select(point => point.Find($"Quest{job}")).OfType<Node>().FirstOrDefault();
        if (card?.Get<QuestObject>()?.Picture is not { Sprite.Bounds: var bounds } picture)
            return null;
        var local = new Vector2(bounds.X + bounds.Width * Share(across), bounds.Y + bounds.Height * Share(up));
        var point = Town.mainCamera.WorldToScreen(picture.Node.ToWorld(new(local / Sprite.UnitsPerWorldUnit, 0))).XY();
        return Device.Screen.Contains(point) ? point : null;
    }

    private static float Share(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static IEnumerable<Vector3> TriangleMiddles(MeshRenderer model)
    {
        if (model.Mesh is not { } mesh)
            yield break;
        for (var first = 0; first < mesh.Indices.Length; first += 3)
        {
            var middle = (Corner(first) + Corner(first + 1) + Corner(first + 2)) / 3;
            yield return model.Node.ToWorld(middle);
        }

        Vector3 Corner(int index) => mesh.Vertices[mesh.Indices[index]].Position;
    }

    public static TownSceneBuilding Named(string name) =>
        Town.Buildings.FirstOrDefault(building => building.buildingName == name.Replace("Plot", "room"))
        ?? throw new PilotException(
            $"\"{name}\" is none of: {string.Join(", ", Town.Buildings.Select(building => building.buildingName))}"
        );

    /// <summary>The aims first, then the middles of the model's triangles, for a model that the aims miss.</summary>
    private static IEnumerable<Vector2> PointsOn(TownSceneBuilding building) =>
        Aims.Select(aim => building.Node.Position + aim)
            .Concat(TriangleMiddles(building.BuildingObject))
            .Select(point => Town.mainCamera.WorldToScreen(point).XY())
            .Where(point => Device.Screen.Contains(point) && PointerInput.TargetAt(point) is null)
            .Where(point => Town.singleTapMng.ObjectAt(point)?.IsWithin(building.Node) == true);
}
