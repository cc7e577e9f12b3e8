using System.Globalization;

namespace Quillory.Pilot;

/// <summary>
/// What a visit may change of the two players: a review pays its clovers and counts the visit, a report blocks the
/// owner and adds one to the room's count, a plush recruited from the staff joins with its price, a piece traced joins
/// the stock with its price, a cook's idea gives a recipe, the settings window changes what it changes on any screen,
/// and the clock moves on. Nothing else.
/// </summary>
public static class VisitRules
{
    /// <summary>Moved by the clock, which goes on during a visit and is skipped hours at a time.</summary>
    private static readonly string[] Clock =
    [
        "player.LastSaveDate",
        "player.latestServiceTimeBin",
        "player.todayDate",
        "player.timeOffset",
        "player.timeZone",
        "player.lucky",
        "player.birthdayIds",
        "player.activeQuests",
        // The balances are held against the clock's carrying them on.
        "player.lastMoney",
        "player.lastFood",
        "player.lastCheckDateBin",
    ];

    /// <summary>What the settings window changes, wherever it is opened.</summary>
    private static readonly string[] Settings =
    [
        "player.playerName",
        "player.under18",
        "player.notifications",
        "player.language",
        "player.transferring",
    ];

    /// <summary>The steps that clovers buy in the settings window, wherever it is opened.</summary>
    private static readonly string[] Unlocks =
    [
        "player._basketClovered",
        "player._interiorClovered",
        "player._foodMenuClovered",
    ];

    /// <summary>Where a piece traced from the room joins the visitor's things.</summary>
    private static readonly string[] Stock =
    [
        "player.furnituresList",
        "player.wallObjectsList",
        "player.textures",
        "player.itemOwnCount",
    ];

    /// <summary>The first thing found wrong with the visit, or null.</summary>
    /// <param name="reviewPay">The clovers that one review pays on the train's own islands.</param>
    /// <param name="folds">How often the balances were worked out anew, each of which may drop a part of a coin.</param>
    public static string? Problem(VisitSnapshot before, VisitSnapshot after, int reviewPay, int folds)
    {
        var visit = new Visit(before, after, reviewPay);
        return visit.Clovers()
            ?? Balance("money", before.Money, after.Money, folds, visit)
            ?? Balance("food", before.Food, after.Food, folds, visit)
            ?? Changes(before.Visitor, after.Visitor)
                .Where(visit.IsUnexplainedForVisitor)
                .Select(visit.Says("visitor's"))
                .FirstOrDefault()
            ?? Changes(before.Owner, after.Owner)
                .Where(visit.IsUnexplainedForOwner)
                .Select(visit.Says("owner's"))
                .FirstOrDefault();
    }

    private static string? Balance(string name, int carried, int found, int folds, Visit visit) =>
        found <= carried && found >= carried - folds
            ? null
            : $"The visit to {visit.Where} left the visitor {found:N0} {name} where the clock brings {carried:N0}.";

    private static IEnumerable<Change> Changes(
        IReadOnlyDictionary<string, string> before,
        IReadOnlyDictionary<string, string> after
    ) =>
        before
            .Keys.Union(after.Keys)
            .Select(key => new Change(key, before.GetValueOrDefault(key), after.GetValueOrDefault(key)))
            .Where(change => change.Before != change.After);

    private static bool StartsWithAny(string key, string[] prefixes) =>
        prefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal));

    private static int Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private sealed record Change(string Key, string? Before, string? After);

    private sealed class Visit(VisitSnapshot before, VisitSnapshot after, int reviewPay)
    {
        private readonly bool isNewlyRewarded = !before.IsRewarded && after.IsRewarded;
        private readonly int joined = after.Plush - before.Plush;

        public string Where => $"island {before.Island} ({before.RoomId})";

        private bool IsCounted =>
            Number(after.Visitor.GetValueOrDefault(VisitCount))
            == Number(before.Visitor.GetValueOrDefault(VisitCount)) + 1;

        private const string VisitCount = "player.islandData.visitCount";

        private const string PlayerName = "player.playerName";

        private static bool IsOwnersName(string key) =>
            key.StartsWith("player.roomStatuses[", StringComparison.Ordinal)
            && key.EndsWith("].pn", StringComparison.Ordinal);

        private bool IsUnlocked =>
            Changes(before.Visitor, after.Visitor).Any(change => StartsWithAny(change.Key, Unlocks));

        private int Pay => isNewlyRewarded && before.IsPaid ? reviewPay : 0;

        /// <summary>Clovers went on a piece of the room, which the stock now holds.</summary>
        private bool IsTraced =>
            after.Clovers - before.Clovers < Pay
            && Changes(before.Visitor, after.Visitor).Any(change => StartsWithAny(change.Key, Stock));

        public string? Clovers()
        {
            var gain = after.Clovers - before.Clovers;
            if (gain > 0 && gain != Pay && !(IsTraced && gain < Pay))
                return $"The visit to {Where} paid {gain} clovers, where its review pays {Pay}.";
            return gain < 0 && joined <= 0 && !IsUnlocked && !IsTraced
                ? $"The visit to {Where} took {-gain} clovers, and no plush joined."
                : null;
        }

        public bool IsUnexplainedForVisitor(Change change) =>
            change.Key switch
            {
                _ when StartsWithAny(change.Key, Clock)
                        || StartsWithAny(change.Key, Settings)
                        || StartsWithAny(change.Key, Unlocks) => false,
                // A rename in the settings writes the new name into every room's record too.
                _ when IsOwnersName(change.Key) => change.After != after.Visitor.GetValueOrDefault(PlayerName),
                // A cook's idea, tapped.
                _ when change.Key.StartsWith("player.recipes", StringComparison.Ordinal) => false,
                _ when change.Key.StartsWith("player._clover", StringComparison.Ordinal) => false,
                // The digests of files that the record vouches for, which move with the files held here themselves.
                _ when change.Key.StartsWith("player.vouchedFiles.", StringComparison.Ordinal) => false,
                VisitCount => !(isNewlyRewarded && IsCounted),
                _ when change.Key.StartsWith("player.islandData.", StringComparison.Ordinal)
                        || change.Key == "player.playerLv" => !IsCounted,
                "blocked" => !isNewlyRewarded,
                _ when StartsWithAny(change.Key, Stock) && IsTraced => false,
                _ when change.Key == $"train.rewarded[{before.Island}]" => !isNewlyRewarded,
                _ => !(joined > 0 && IsPartOfRecruit(change.Key)),
            };

        public bool IsUnexplainedForOwner(Change change) =>
            !isNewlyRewarded
            || change.Key switch
            {
                _ when change.Key == $"character {before.RoomId} ngReports" => !IsOneMoreReport(
                    change.Before,
                    change.After
                ),
                _ when change.Key == $"character {before.RoomId} reports" => Number(change.After)
                    != Number(change.Before) + 1,
                _ => true,
            };

        public Func<Change, string> Says(string whose) =>
            change =>
                $"The visit to {Where} changed the {whose} {change.Key} from {change.Before ?? "nothing"} to {change.After ?? "nothing"}.";

        /// <summary>A recruit comes last in the list, in what it wears, which the stock then counts.</summary>
        private bool IsPartOfRecruit(string key) =>
            key.StartsWith("player.clothesList", StringComparison.Ordinal)
            || key == "player.itemOwnCount"
            || Enumerable
                .Range(before.Plush, joined)
                .Any(index => key.StartsWith($"player.nuigurumis[{index}]", StringComparison.Ordinal));

        /// <summary>Two counts joined by a colon, of which exactly one has grown by one; none kept is none reported.</summary>
        private static bool IsOneMoreReport(string? before, string? after) =>
            (Counts(before ?? "0:0"), Counts(after ?? "")) is ([var a, var b], [var c, var d])
            && (c - a, d - b) is (1, 0) or (0, 1);

        private static int[] Counts(string text) =>
            text.Split(':') is [var first, var second] ? [Number(first), Number(second)] : [];
    }
}
