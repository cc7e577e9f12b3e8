using System.Globalization;
using Quillory.Service;
using static System.FormattableString;

namespace Quillory.Game.Online;

/// <summary>
/// Reports of rooms on their way to the service. A report is kept in the settings with the block it brings, before
/// anything is sent, and let go only once the service has answered for it: counted, or refused, as a second report of
/// one visitor is. So a report cut off by a kill is sent again on the next visit, and is never counted twice.
/// </summary>
public static class RoomReportsToSend
{
    private const string Key = "ngReportsToSend";
    private const char EntrySeparator = '.';
    private const char FieldSeparator = ':';
    private const string CountsKey = "ngReports";

    /// <summary>As many as the players that can be blocked: an older report is let go.</summary>
    private const int MostKept = 10;

    /// <summary>Answers after which the report is worth sending again later.</summary>
    private static readonly ServiceError[] Passing =
    [
        ServiceError.Unreachable,
        ServiceError.NotSignedIn,
        ServiceError.TooMany,
    ];

    private readonly record struct Report(string Owner, string Character, RoomReview.RoomReviewValue Kind);

    /// <summary>Reaches the disk with the settings' next write.</summary>
    public static void Keep(string owner, string character, RoomReview.RoomReviewValue kind)
    {
        var waiting = Waiting();
        waiting.Add(new(owner, character, kind));
        Write(waiting.TakeLast(MostKept));
    }

    /// <summary>Sends the reports that wait, one after the other, and signs the player back in as themself.</summary>
    public static void SendWaiting(GameContext game, Action? done = null)
    {
        if (game.Online.IsSendingReports)
            return;
        if (Waiting() is not [var next, ..])
        {
            done?.Invoke();
            return;
        }
        game.Online.IsSendingReports = true;
        game.Gateway.LogInUser(next.Owner, () => Read(game, next, done), () => Stop(game, done));
    }

    private static void Read(GameContext game, Report report, Action? done) =>
        game.Online.Send(
            new Requests.GetCharacterData(game.Gateway.loggingEntityId ?? "", report.Character),
            read =>
            {
                if (read.IsOk)
                    Write(game, report, RoomStatusForDB.FromDictionary(read.Value), done);
                else
                    Answered(game, report, read.Error, done);
            }
        );

    private static void Write(GameContext game, Report report, RoomStatusForDB stored, Action? done)
    {
        if (report.Kind == RoomReview.RoomReviewValue.NG_RudeWord)
            stored.ngStr++;
        else
            stored.ngOth++;
        game.Online.Send(
            new Requests.UpdateCharacterData(
                report.Character,
                new() { [CountsKey] = Invariant($"{stored.ngStr}:{stored.ngOth}") }
            ),
            written => Answered(game, report, written.Error, done)
        );
    }

    private static void Answered(GameContext game, Report report, ServiceError? error, Action? done)
    {
        if (error is { } failure && Passing.Contains(failure))
        {
            Stop(game, done);
            return;
        }
        Write(Waiting().Where(each => each != report));
        SaveSystem.SaveToDisk();
        game.Online.IsSendingReports = false;
        game.Gateway.SignBackIn(() => SendWaiting(game, done));
    }

    private static void Stop(GameContext game, Action? done)
    {
        game.Online.IsSendingReports = false;
        game.Gateway.SignBackIn(() => done?.Invoke());
    }

    private static List<Report> Waiting() =>
        [
            .. SaveSystem
                .GetString(Key)
                .Split(EntrySeparator, StringSplitOptions.RemoveEmptyEntries)
                .Select(entry => entry.Split(FieldSeparator))
                .Where(fields => fields.Length == 3)
                .Select(fields => new Report(fields[0], fields[1], KindOf(fields[2]))),
        ];

    private static RoomReview.RoomReviewValue KindOf(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var kind)
            ? (RoomReview.RoomReviewValue)kind
            : RoomReview.RoomReviewValue.NG_Cheat;

    private static void Write(IEnumerable<Report> reports) =>
        SaveSystem.SetString(
            Key,
            string.Join(
                EntrySeparator,
                reports.Select(report =>
                    Invariant($"{report.Owner}{FieldSeparator}{report.Character}{FieldSeparator}{(int)report.Kind}")
                )
            )
        );
}
