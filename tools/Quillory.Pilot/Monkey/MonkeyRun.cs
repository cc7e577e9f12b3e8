namespace Quillory.Pilot;

/// <summary>
/// One sitting, as a round of outings: the monkey explores a place for a while and then makes for the street, or out
/// of it. Where it cannot get on although it tries, it has found a dead end.
/// </summary>
public sealed class MonkeyRun(Session session) : IDisposable
{
    private const int MovesInTheStreet = 20;

    /// <summary>Several times what the longest way takes, which is through the first room's tour.</summary>
    private const int MostMovesToGetOn = 1000;

    private const int MovesRemembered = 30;

    private readonly Monkey monkey = new(session.Options.Seed);
    private readonly Queue<string> recent = [];
    private readonly SortedDictionary<string, int> movesByPlace = [];
    private readonly Ledger ledger = new();
    private readonly ClawBooks claw = new();
    private readonly VisitBooks visits = new(session);
    private readonly AdvertBooks adverts = new();
    private readonly WayOutBooks wayOut = new();
    private readonly Till till = new(session);
    private readonly CloverJournal? cloverJournal = session.Options.Journal ? new() : null;
    private readonly DrawList frame = new();
    private int longestWay;
    private string keepsakes = "";
    private DateOnly day;

    public string RecentMoves => string.Join('\n', recent);

    public string Summary =>
        $"{movesByPlace.Values.Sum()} moves in {Time.Elapsed / 60:0} minutes, {monkey.Curiosity.KindsTried} kinds of thing "
        + $"tried, {till.Judged} payments held to what they bought, longest way on {longestWay}: {string.Join(", ", movesByPlace.Select(place => $"{place.Key} {place.Value}"))}";

    private bool IsOver => Time.Elapsed >= TimeSpan.FromMinutes(session.Options.Minutes).TotalSeconds;

    /// <summary>Plays until the time is over, and then back to the street; first to the moment aimed at, if any.</summary>
    public void Play(string? aim = null)
    {
        // What a kill left behind is held to the books before anything is played.
        Audit.CheckPlayer();
        CheckLedger();
        if (aim is not null)
        {
            Aims.Take(session, aim);
            CheckLedger();
        }
        while (!IsOver)
        {
            Explore();
            Audit.CheckPlayer();
            for (var moves = 0; moves < MovesInTheStreet && !IsOver; moves++)
                Make(monkey.Explore());
            if (!IsOver)
                MoveOnUntil(() => Whereabouts.Place != "TownScene", "Nothing in the town can be entered.");
        }
        MoveOnUntil(() => Whereabouts.IsInTheStreet, "There is no way back to the street.");
    }

    /// <summary>The moves that a place gets in one outing.</summary>
    private static int ShareOf(string place) =>
        place switch
        {
            "RoomScene" or "MakeOver" => 110,
            "CookingScene" => 70,
            "TownScene" => 15,
            _ => 45,
        };

    private void Explore()
    {
        Dictionary<string, int> moves = [];
        while (!Whereabouts.IsInTheStreet && !IsOver)
        {
            var place = Whereabouts.Place;
            moves[place] = moves.GetValueOrDefault(place) + 1;
            if (moves[place] <= ShareOf(place))
                Make(monkey.Explore());
            else
                MoveOnUntil(
                    () => Whereabouts.Place != place || Whereabouts.IsInTheStreet,
                    $"There is no way out of {place}."
                );
        }
    }

    /// <summary>Scenes that open no item list as they start, so that one showing there came from the last.</summary>
    private static readonly string[] WithoutLists =
    [
        "TownScene",
        "TrainScene",
        OthersRoomSceneManager.OthersRoomSceneName,
    ];

    /// <summary>Windows outlive scenes: a list closes with the scene under it, and a scene shuts the others it opened.</summary>
    private static void CheckNothingCameAlong()
    {
        Component?[] leftovers =
        [
            Stage.Find<RoomObjectPopUpWindow>(),
            WithoutLists.Contains(Whereabouts.Scene) ? OpenItemList() : null,
            GeneralSceneManager.instance?.settingWindow.Node.GetInChildren<Button>() is { IsUsable: true } open
                ? open
                : null,
        ];
        if (leftovers.FirstOrDefault(window => window != null) is { } leftover)
            throw new PilotException($"{leftover.Node.Path} is still open in {Whereabouts.Scene}.");
    }

    /// <summary>Any of the shared lists that shows, whichever was shown last.</summary>
    private static RoomBottomWindow? OpenItemList() =>
        GeneralSceneManager.instance is { } shared
            ? new RoomBottomWindow[]
            {
                shared.nuigurumiWindow,
                shared.furnitureWindow,
                shared.clothesWindow,
                shared.recipeWindow,
                shared.repertoryWindow,
            }.FirstOrDefault(list => list.isActive)
            : null;

    private void MoveOnUntil(Func<bool> hasArrived, string deadEnd)
    {
        for (var moves = 1; !hasArrived(); moves++)
        {
            if (moves > MostMovesToGetOn)
                throw new PilotException(deadEnd);
            longestWay = Math.Max(longestWay, moves);
            Make(monkey.MoveOn());
        }
    }

    private void Make(Move move)
    {
        var (place, main) = (Whereabouts.Place, Stage.Main);
        movesByPlace[place] = movesByPlace.GetValueOrDefault(place) + 1;
        Note($"  {string.Join("; ", move.Steps)}  # {move.Remark} in {place}");
        session.FrameLength = monkey.NextFrameLength();
        till.Open();
        Attempt(move);
        session.Wait(monkey.NextPause());
        Compose();
        CheckLedger();
        wayOut.Update();
        if (till.Close() is { } problem)
            throw new PilotException(problem);
        if (Whereabouts.Place != place)
            Audit.CheckNumbers();
        if (Stage.Main != main && main.Name == "RoomScene")
            Audit.CheckRoom(RoomSceneManager.openRoomNo);
        if (Stage.Main != main && Whereabouts.IsBehindCurtain)
            CheckNothingCameAlong();
    }

    private void Attempt(Move move)
    {
        try
        {
            foreach (var step in move.Steps)
                session.Play(step);
        }
        catch (PilotException failure)
        {
            // An errand may well meet a screen that it did not expect; only a fault of the game's ends the run.
            session.ThrowIfFaulted();
            Note($"    {failure.Message}");
            session.Release();
        }
    }

    /// <summary>Runs the game's drawing code without the cost of pixels.</summary>
    private void Compose()
    {
        frame.Clear();
        Faults.Guard(frame, Compositor.Compose);
        session.ThrowIfFaulted();
    }

    private void CheckLedger()
    {
        NoteTheDay();
        claw.Update();
        visits.Update();
        adverts.Update();
        if (ledger.Update() && session.Options.Journal)
            Console.WriteLine(
                $"player {PlayerData.Instance.playerID} damaged {Audit.DamagedFiles(session, "")} owns {ledger.Total}"
            );
        // Furnishing is one action, kept when the player accepts it.
        if (
            session.Options.Journal
            && Whereabouts.Place != "MakeOver"
            && Keepsakes.OfThePlayer() is var kept
            && kept != keepsakes
        )
            Console.WriteLine($"keeps {keepsakes = kept}");
    }

    /// <summary>
    /// Says each new day of the computer's clock, which a skip moves on by days at a time, so that whoever starts the game
    /// again can start it later still.
    /// </summary>
    private void NoteTheDay()
    {
        var today = DateOnly.FromDateTime(session.Clock.GetUtcNow().UtcDateTime);
        if (session.Options.Journal && today != day)
            Console.WriteLine($"day {day = today:yyyy-MM-dd}");
    }

    public void Dispose()
    {
        till.Dispose();
        cloverJournal?.Dispose();
    }

    private void Note(string line)
    {
        if (session.Options.Journal)
            Console.WriteLine(line);
        recent.Enqueue(line);
        if (recent.Count > MovesRemembered)
            recent.Dequeue();
    }
}
