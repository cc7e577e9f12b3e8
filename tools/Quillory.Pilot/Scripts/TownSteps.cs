namespace Quillory.Pilot;

/// <summary>Getting about the town. A building is Plot1 to Plot6, or a facility such as Market.</summary>
public static class TownSteps
{
    private const int MostDrags = 20;
    private const float PatienceSeconds = 10;
    private const float DragSeconds = 0.25f;
    private const float LongestDrag = 260;
    private const float PixelsPerUnit = 20;
    private const float CloseEnough = 2;

    /// <summary>Places on a building to try, from its foot, since a plush or a marker may be in the way.</summary>
    private static readonly Vector3[] Aims = [new(0, 2, 0), new(0, 4, 0), new(2, 2, -2), new(-2, 2, 2), new(0, 6, 0)];

    private static TownSceneManager Town =>
        TownSceneManager.Instance ?? throw new PilotException("The town is not on the screen.");

    /// <summary>Where a tap reaches the building now.</summary>
    [Place("building")]
    public static Vector2? Locate(string name) =>
        TownSceneManager.Instance is null ? null : PointsOn(Named(name)).Cast<Vector2?>().FirstOrDefault();

    /// <summary>Drags the town until the building is in the middle, with its balloon showing.</summary>
    [Step("visit")]
    public static void Visit(Session session, ScriptLine line)
    {
        AwaitFreeHands(session);
        var building = Named(line[0]);
        Approach(session, building.Node);
        if (!session.WaitUntil(() => building.BallonAppearing, seconds: 1))
            throw new PilotException($"The balloon of {line[0]} does not show.");
    }

    /// <summary>Visits a building and taps it.</summary>
    [Step("enter")]
    public static void Enter(Session session, ScriptLine line)
    {
        Visit(session, line);
        session.Tap(session.Aim($"building:{line[0]}"));
    }

    /// <summary>Drags the town to the marker of the job with that number, and taps it.</summary>
    [Step("job")]
    public static void OpenJob(Session session, ScriptLine line)
    {
        AwaitFreeHands(session);
        var name = $"Quest{line[0]}";
        Approach(
            session,
            Town.QuestPoints.FirstOrDefault(point => point.Find(name) is not null)
                ?? throw new PilotException("There is no such job.")
        );
        session.Tap(session.Aim(name));
    }

    /// <summary>How many plush toys are away on jobs.</summary>
    [Reading("working")]
    public static object Working(Session session, string argument) =>
        PlayerData.Instance.nuigurumis.Count(plush => plush.roomNo < 0);

    /// <summary>The points that all the player's plush toys have gained by working.</summary>
    [Reading("growth")]
    public static object Growth(Session session, string argument) =>
        PlayerData.Instance.nuigurumis.Sum(plush => plush.parsonality.effort);

    /// <summary>The building type on a plot.</summary>
    [Reading("type")]
    public static object BuildingType(Session session, string plot) =>
        PlayerData.Instance.BuildingType(Utility.Int(plot));

    /// <summary>Forces a time of day and a weather, for pictures: <c>sky Night Rain</c>.</summary>
    [Step("sky")]
    public static void ForceSky(Session session, ScriptLine line)
    {
        Town.SetSkyType(NumberOf(line[0], "Day", "Sunset", "Night", "Dawn", "Midnight"));
        Town.SetWeather(line.Words.Length > 1 ? NumberOf(line[1], "Clear", "Rain", "Snow") : TownSceneManager.Clear);
        session.Step();
    }

    [Reading("view")]
    public static object View(Session session, string part) =>
        part switch
        {
            "x" => Maths.Round(Town.Pose.Position.X),
            "z" => Maths.Round(Town.Pose.Position.Z),
            "pitch" => Maths.Round(Town.Pose.Angles.X),
            "yaw" => Maths.Round(Town.Pose.Angles.Y),
            "zoom" => Maths.Round(Town.Pose.FieldOfView),
            _ => throw new PilotException("The view has x, z, pitch, yaw and zoom."),
        };

    private static int NumberOf(string word, params string[] names) =>
        Array.IndexOf(names, word) is var number and >= 0
            ? number
            : throw new PilotException($"\"{word}\" is none of: {string.Join(", ", names)}");

    private static TownSceneBuilding Named(string name) =>
        Town.Buildings.FirstOrDefault(building => building.buildingName == name.Replace("Plot", "room"))
        ?? throw new PilotException(
            $"\"{name}\" is none of: {string.Join(", ", Town.Buildings.Select(building => building.buildingName))}"
        );

    private static IEnumerable<Vector2> PointsOn(TownSceneBuilding building) =>
        Aims.Select(aim => Town.mainCamera.WorldToScreen(building.Node.Position + aim).XY())
            .Where(point => Device.Screen.Contains(point) && Pointer.TargetAt(point) is null)
            .Where(point => Town.singleTapMng.ObjectAt(point)?.IsWithin(building.Node) == true);

    private static void Approach(Session session, Node place)
    {
        for (var drags = 0; WayTo(place).Length() > CloseEnough && drags < MostDrags; drags++)
            Drag(session, WayTo(place).Turned(-Town.Focus.LocalAngles.Y).XZ() * PixelsPerUnit);
    }

    private static Vector3 WayTo(Node place) => (place.Position - Town.Focus.Position) with { Y = 0 };

    private static void AwaitFreeHands(Session session)
    {
        if (!session.WaitUntil(IsFree, PatienceSeconds))
            throw new PilotException(
                $"The town takes no touches: {Pointer.TargetAt(Device.Screen.Center)?.Node.Path ?? "it is not ready"}."
            );
        session.Wait(DragSeconds);

        static bool IsFree() =>
            TownSceneManager.Instance is { singleTapMng.Enabled: true }
            && Pointer.TargetAt(Device.Screen.Center) is null;
    }

    /// <summary>Sets off the wrong way first, so that a short drag is never taken for a tap.</summary>
    private static void Drag(Session session, Vector2 way)
    {
        var (start, heading) = (Device.Screen.Center, way.Normalized());
        session.Press(start);
        session.Glide(start - heading * 40, Session.FrameSeconds);
        session.Glide(start + heading * MathF.Min(way.Length(), LongestDrag), DragSeconds);
        session.Release();
    }
}
