namespace Quillory.Pilot;

/// <summary>Getting about the town.</summary>
public static class TownSteps
{
    private const int MostDrags = 20;
    private const float PatienceSeconds = 10;
    private const float DragSeconds = 0.25f;
    private const float LongestDrag = 260;
    private const float PixelsPerUnit = 20;
    private const float CloseEnough = 2;

    private static TownSceneManager Town => TownPlaces.Town;

    /// <summary>Drags the town until the building is in the middle, with its balloon showing.</summary>
    [Step("visit")]
    public static void Visit(Session session, ScriptLine line)
    {
        AwaitFreeHands(session);
        var building = TownPlaces.Named(line[0]);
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

    /// <summary>Forces a time of day and a weather, for pictures: <c>sky Night Rain</c>.</summary>
    [Step("sky")]
    public static void ForceSky(Session session, ScriptLine line)
    {
        Town.SetSkyType(NumberOf(line[0], "Day", "Sunset", "Night", "Dawn", "Midnight"));
        Town.SetWeather(line.Words.Length > 1 ? NumberOf(line[1], "Clear", "Rain", "Snow") : TownWeather.Clear);
        session.Step();
    }

    private static int NumberOf(string word, params string[] names) =>
        Array.IndexOf(names, word) is var number and >= 0
            ? number
            : throw new PilotException($"\"{word}\" is none of: {string.Join(", ", names)}");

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
                $"The town takes no touches: {PointerInput.TargetAt(Device.Screen.Center)?.Node.Path ?? "it is not ready"}."
            );
        session.Wait(DragSeconds);

        static bool IsFree() =>
            TownSceneManager.Instance is { singleTapMng.Enabled: true }
            && PointerInput.TargetAt(Device.Screen.Center) is null;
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
