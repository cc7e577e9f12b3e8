/*
 * Feeds the bookkeeping rules made-up events and checks which they object to. For visits, Leaving
 * turns the Entering snapshot into the state after a named event, and VisitRules compares the two;
 * adverts and payments are given directly as numbers or short texts. In all three, a null problem
 * means that nothing may be reported, while any other text has to occur somewhere in the report,
 * so a fragment is enough.
 */
using System.Globalization;
using Quillory.Pilot;

namespace Quillory.Tests;

/// <summary>The monkey's books on visits and adverts name each fault that they are there to find.</summary>
public sealed class MonkeyBooksTests
{
    private const string Room = "ABCDEFGHA";
    private const string OwnersId = "CABCDEFGH";
    private const string ReportsKey = $"character {Room} ngReports";
    private const string VisitCount = "player.islandData.visitCount";
    private const string PieceCount = "player.furnituresList[0].count";
    /// <summary>
    /// Passed to the rule as the pay and also used to build the honest review, so the two cannot
    /// drift apart; the expected messages, however, spell out the 2.
    /// </summary>
    private const int ReviewPay = 2;

    /// <summary>A day at ten in the morning, as the game's date numbers have it.</summary>
    private const int TenOClock = 271_040_600;

    /// <summary>
    /// The state on entering, shared by all visit cases. The player's name ends in a space, both in
    /// the player's record and in the room's status, so that a rename can be as small as dropping
    /// that space.
    /// </summary>
    private static readonly VisitSnapshot Entering = new(
        Island: 2,
        Room,
        IsRewarded: false,
        Clovers: 10,
        Plush: 3,
        Money: 1000,
        Food: 50,
        Visitor: new Dictionary<string, string>
        {
            [VisitCount] = "0",
            ["player.LastSaveDate"] = "\"2704141200\"",
            ["player.nuigurumis[2].id"] = "3",
            ["player.playerName"] = "\"Momo \"",
            ["player.roomStatuses[0].pn"] = "\"Momo \"",
            ["file RoomData001"] = "A1",
            [PieceCount] = "1",
            ["blocked"] = "",
        },
        Owner: new Dictionary<string, string> { [$"file AllRoom_{OwnersId}.bytes"] = "B2", [ReportsKey] = "0:0" }
    );

    [Theory]
    [InlineData("a look round", null)]
    [InlineData("a review", null)]
    [InlineData("a review paid twice", "paid 4 clovers, where its review pays 2")]
    [InlineData("a paid review of a fetched room", "paid 2 clovers, where its review pays 0")]
    [InlineData("a visit counted without a review", "visitor's player.islandData.visitCount from 0 to 1")]
    [InlineData("a report", null)]
    [InlineData("a report counted twice", $"owner's {ReportsKey} from 0:0 to 2:0")]
    [InlineData("a report without the reward", $"owner's {ReportsKey} from 0:0 to 1:0")]
    [InlineData("the owner's rooms rewritten", $"owner's file AllRoom_{OwnersId}.bytes from B2 to C3")]
    [InlineData("the visitor's room rewritten", "visitor's file RoomData001 from A1 to D4")]
    [InlineData("a plush recruited", null)]
    [InlineData("a plush changed", "visitor's player.nuigurumis[2].id from 3 to 9")]
    [InlineData("clovers taken", "took 5 clovers, and no plush joined")]
    [InlineData("a piece traced after a review", null)]
    [InlineData("a piece traced", null)]
    [InlineData("a piece given", "visitor's player.furnituresList[0].count from 1 to 2")]
    [InlineData("a menu page bought in the settings", null)]
    [InlineData("a rename in the settings", null)]
    [InlineData("a room's owner renamed alone", "visitor's player.roomStatuses[0].pn from \"Momo \" to \"Momo\"")]
    [InlineData("money from the room", "left the visitor 1,100 money where the clock brings 1,000")]
    [InlineData("a part of a coin lost in a fold", null)]
    [InlineData("the clock", null)]
    public void AVisitChangesOnlyWhatAReviewAReportARecruitOrTheClockMay(string visit, string? problem)
    {
        // Islands 6 and up hold rooms fetched by their ID.
        var entering = visit == "a paid review of a fetched room" ? Entering with { Island = 7 } : Entering;
        // Folds tells the rule how many times money was folded during the visit, which decides
        // whether a small loss is forgiven.
        var (leaving, folds) = Leaving(entering, visit);
        // The rule sees just the two snapshots and never the name of the event, so it has to infer
        // from the differences what happened.
        var found = VisitRules.Problem(entering, leaving, ReviewPay, folds);
        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    /// <summary>
    /// The times count minutes within a day, ten o'clock being 600, so adding 61 is just over an
    /// hour. A gain of 20 is two rewards at once, and equal times with a gain mean that no advert
    /// was booked.
    /// </summary>
    [Theory]
    [InlineData(10, TenOClock, TenOClock + 61, null)]
    [InlineData(0, TenOClock, TenOClock, null)]
    [InlineData(20, TenOClock, TenOClock + 61, "paid 20 clovers for one advert, which pays 10")]
    [InlineData(10, TenOClock + 61, TenOClock + 61, "booked no advert for them")]
    [InlineData(10, TenOClock, TenOClock + 30, "30 minutes after the last one")]
    public void EachCloverGainAtTheStationIsOneAdvertAnHourAfterTheLast(
        int gain,
        int lastPaid,
        int nowPaid,
        string? problem
    )
    {
        var found = AdvertBooks.Problem(gain, lastPaid, nowPaid, reward: 10);
        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    /// <summary>Payments as "coins -400 @1": a currency, the change, and the frame in which it was made.</summary>
    [Theory]
    [InlineData("coins -400 @1", true, null)]
    [InlineData("coins -400 @1, coins -400 @1", true, "400 coins were paid 2 times in one moment, for one action")]
    [InlineData("coins -400 @1, coins -400 @9", true, null)]
    [InlineData("clovers -20 @1", false, "20 clovers were paid, and nothing was received for them")]
    [InlineData("clovers -20 @1, clovers 20 @1", false, null)]
    [InlineData("clovers -20 @1, clovers 10 @1", false, "20 clovers were paid")]
    [InlineData("coins -300 @1, food 500 @1", false, null)]
    [InlineData("clovers -2 @1, coins 9000 @4", false, null)]
    [InlineData("coins 9000 @4", false, null)]
    public void EachPriceIsPaidOnceAndBuysSomething(string made, bool hasChanged, string? problem)
    {
        var payments = made.Split(", ")
            .Select(payment => payment.Split(' '))
            .Select(words => new Till.Payment(
                words[0],
                int.Parse(words[1], CultureInfo.InvariantCulture),
                int.Parse(words[2][1..], CultureInfo.InvariantCulture),
                At: 0
            ))
            .ToList();
        // Equal payments in one frame count as a double charge, but not when they are frames
        // apart. A price needs something in return: another change in the game, another currency,
        // even some frames later, or the full sum back. Getting 10 of 20 clovers back is not
        // enough.
        var found = Till.Problem(payments, hasChanged);
        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    private static (VisitSnapshot Leaving, int Folds) Leaving(VisitSnapshot entering, string visit)
    {
        // The dictionaries are copied first, because a with expression would share them and an
        // edit for one case would then spoil the static Entering for the others.
        var (visitor, owner) = (entering.Visitor.ToDictionary(), entering.Owner.ToDictionary());
        var leaving = entering with { Visitor = visitor, Owner = owner };
        // A name without a case, such as "a look round", leaves both snapshots equal and so stands
        // for a visit in which nothing happened.
        switch (visit)
        {
            // An honest review takes the clovers from 10 to 12 and a double one to 14. The fetched
            // room gets the same honest change; it is at fault because its island number is 7,
            // where a review pays nothing.
            case "a review":
            case "a review paid twice":
            case "a paid review of a fetched room":
                visitor[VisitCount] = "1";
                leaving = leaving with
                {
                    IsRewarded = true,
                    Clovers = entering.Clovers + (visit == "a review paid twice" ? 2 : 1) * ReviewPay,
                };
                break;
            case "a visit counted without a review":
                visitor[VisitCount] = "1";
                break;
            // Both reports block the owner and mark the island as rewarded, and differ in the
            // count alone: 1:0 is one report, 2:0 is one too many.
            case "a report":
            case "a report counted twice":
                visitor["blocked"] = OwnersId;
                owner[ReportsKey] = visit == "a report" ? "1:0" : "2:0";
                leaving = leaving with { IsRewarded = true };
                break;
            // The count rises as in a proper report, but neither the reward mark nor the blocked
            // owner goes with it, so the change has nothing to explain it.
            case "a report without the reward":
                owner[ReportsKey] = "1:0";
                break;
            case "the owner's rooms rewritten":
                owner[$"file AllRoom_{OwnersId}.bytes"] = "C3";
                break;
            case "the visitor's room rewritten":
                visitor["file RoomData001"] = "D4";
                break;
            // Three things have to agree: a new entry in the list, the plush count going from 3 to
            // 4, and 5 clovers paid.
            case "a plush recruited":
                visitor["player.nuigurumis[3].id"] = "4";
                leaving = leaving with { Plush = 4, Clovers = entering.Clovers - 5 };
                break;
            case "a plush changed":
                visitor["player.nuigurumis[2].id"] = "9";
                break;
            // The review's 2 clovers and the 1 paid for the piece fall together, so 10 becomes 11,
            // and the rule must still recognise both.
            case "a piece traced after a review":
                visitor[VisitCount] = "1";
                visitor[PieceCount] = "2";
                leaving = leaving with { IsRewarded = true, Clovers = entering.Clovers + ReviewPay - 1 };
                break;
            case "a piece traced":
                visitor[PieceCount] = "2";
                leaving = leaving with { Clovers = entering.Clovers - 1 };
                break;
            // The piece arrives as in a tracing, but no clover is paid, and that is what gives it
            // away.
            case "a piece given":
                visitor[PieceCount] = "2";
                break;
            // The same 5 clovers go as in "clovers taken"; here the changed menu value accounts
            // for them.
            case "a menu page bought in the settings":
                visitor["player._foodMenuClovered.secureValue"] = "12345";
                leaving = leaving with { Clovers = entering.Clovers - 5 };
                break;
            // Both places that hold the name change together; the next case changes the room's
            // status alone and is reported.
            case "a rename in the settings":
                visitor["player.playerName"] = visitor["player.roomStatuses[0].pn"] = "\"Momo\"";
                break;
            case "a room's owner renamed alone":
                visitor["player.roomStatuses[0].pn"] = "\"Momo\"";
                break;
            case "clovers taken":
                leaving = leaving with { Clovers = entering.Clovers - 5 };
                break;
            case "money from the room":
                leaving = leaving with { Money = 1100 };
                break;
            // One coin is missing, from 1,000 to 999, and one fold is returned with it to excuse
            // the loss. All the other cases return no folds.
            case "a part of a coin lost in a fold":
                return (leaving with { Money = 999 }, 1);
            // The save date moves and nothing else does, as the passing of time alone would leave
            // it.
            case "the clock":
                visitor["player.LastSaveDate"] = "\"2704150300\"";
                break;
        }
        return (leaving, 0);
    }
}
