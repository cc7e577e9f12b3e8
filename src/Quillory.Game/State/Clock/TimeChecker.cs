using Quillory.Service;

namespace Quillory.Game.State;

/// <summary>Keeps the game clock in line with the service's, asking at most once an hour.</summary>
public sealed class TimeChecker : Component
{
    private const string LastCheckKey = "lastTimeCheck";

    private static readonly TimeSpan Tolerance = TimeSpan.FromDays(3);

    /// <summary>How far an answer may lag the latest one, as a clock that the system sets right may.</summary>
    private static readonly TimeSpan Lag = TimeSpan.FromMinutes(5);

    private TimeCheckState state = TimeCheckState.NotCheck;
    private ITimeCheckReceiver? callbackReceiver;

    public required GameContext Game { get; init; }

    /// <summary>A check has ended, however it went: time to redraw clocks.</summary>
    public static event Action? Finished
    {
        add => KeptIn(GameContext.Current).finished += value;
        remove => KeptIn(GameContext.Current).finished -= value;
    }

    /// <summary>The service's time has just been taken, so the hour of the day may have jumped.</summary>
    public static event Action? Corrected
    {
        add => KeptIn(GameContext.Current).corrected += value;
        remove => KeptIn(GameContext.Current).corrected -= value;
    }

    public static TimeChecker? Instance
    {
        get => GameContext.Current.Screens.Of<TimeChecker>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    /// <summary>The game clock is trusted. While it is not, nothing accrues and nothing renews.</summary>
    public static bool Adjusted
    {
        get => GameContext.Current.ClockAdjusted;
        set => GameContext.Current.ClockAdjusted = value;
    }

    /// <summary>Checks the clock if that is due. A later call takes over the answer of one that is under way.</summary>
    public static void TimeCheck(ITimeCheckReceiver? receiver = null)
    {
        if (Instance == null)
            receiver?.TimeCheckFinish(TimeCheckState.NotCheck);
        else
            Instance.Check(receiver);
    }

    public static bool needTimeCheck(PlayerData player) =>
        (player.Now() - LastCheckDate()).TotalHours is < 0 or > ConstParameter.TimeCheckInterval;

    /// <summary>The earliest date of all if there has been no good check.</summary>
    public static DateTime LastCheckDate() => BinaryDate.Parse(Preferences.GetString(LastCheckKey));

    protected override void OnCreated()
    {
        if (Instance == null)
            Instance = this;
        else
            Destroy();
    }

    private void Check(ITimeCheckReceiver? receiver)
    {
        callbackReceiver = receiver;
        if (!needTimeCheck(Game.Player))
            Finish(TimeCheckState.Success);
        else if (state != TimeCheckState.Checking)
        {
            Game.ClockAdjusted = false;
            state = TimeCheckState.Checking;
            if (Game.Online.IsSignedIn)
                AskTime();
            else
                SignInAndAsk();
        }
    }

    private void SignInAndAsk()
    {
        if (Game.Player.playerID is { Length: > 0 } id)
            Game.Gateway.LogInUser(id, AskTime, () => Conclude(TimeCheckState.CannotAccess));
        else
            Finish(TimeCheckState.CannotAccess);
    }

    private void AskTime() =>
        Game.Online.Send(
            new Requests.GetTime(),
            reply =>
            {
                if (reply.Error == ServiceError.NotSignedIn)
                    SignInAndAsk();
                else if (!reply.IsOk)
                    Conclude(TimeCheckState.CannotAccess);
                else if (state == TimeCheckState.Checking)
                    Correct(reply.Value);
            }
        );

    /// <summary>
    /// A service on this computer tells the computer's own time, so an answer behind one that it gave before means
    /// that the clock was put back, and the time cannot be trusted until it has caught up.
    /// </summary>
    private void Correct(DateTime serviceTime)
    {
        var player = Game.Player;
        var difference = serviceTime - Clock.UtcNow;
        var latest = BinaryDate.ToDate(player.latestServiceTimeBin);
        if (difference.Duration() > Tolerance || serviceTime + Lag < latest)
        {
            Finish(TimeCheckState.WrongData);
            return;
        }
        if (serviceTime > latest)
            player.latestServiceTimeBin = BinaryDate.From(serviceTime);
        player.timeOffset = (int)difference.TotalSeconds + player.timeZone * (int)TimeSpan.SecondsPerHour;
        Preferences.SetString(LastCheckKey, BinaryDate.ToText(player.Now()));
        Preferences.Save();
        Finish(TimeCheckState.Success);
        KeptIn(Game).corrected?.Invoke();
    }

    /// <summary>An answer that comes when the check has ended some other way is stale.</summary>
    private void Conclude(TimeCheckState outcome)
    {
        if (state == TimeCheckState.Checking)
            Finish(outcome);
    }

    private void Finish(TimeCheckState outcome)
    {
        state = outcome;
        Game.ClockAdjusted = outcome == TimeCheckState.Success;
        var receiver = callbackReceiver;
        callbackReceiver = null;
        if (receiver is not SceneObject { IsDestroyed: true })
            receiver?.TimeCheckFinish(outcome);
        KeptIn(Game).finished?.Invoke();
    }

    /// <summary>What this keeps for a run, which a new run forgets.</summary>
    private static KeptForRun KeptIn(GameContext game) => game.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public Action? finished;
        public Action? corrected;
    }
}
