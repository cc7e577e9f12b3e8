using System.Buffers;
using System.Security.Cryptography;
using System.Text.Json;

namespace Quillory.Pilot;

/// <summary>
/// Follows every payment as the game makes it, and holds it against what the player has besides their balances: a
/// price is paid once for one action, and it buys something. What it buys may be anything in the record or the data
/// folder, food, or the other currency; the same amount given back is a refund.
/// </summary>
public sealed class Till : IDisposable
{
    /// <summary>Long enough for what was paid for to arrive after an animation or the service's answer.</summary>
    private const float SecondsToDeliver = 2;

    /// <summary>A design kept in the cloud is paid for once the service has it, which is in its files by then.</summary>
    private const float SecondsBeforePaying = 30;

    private const string Coins = "coins";
    private const string Clovers = "clovers";
    private const string Food = "food";

    /// <summary>Moved by every payment, and by the clock, whatever is bought.</summary>
    private static readonly HashSet<string> Balances =
    [
        "_clover",
        "lastMoney",
        "lastFood",
        "lastCheckDateBin",
        "LastSaveDate",
        "latestServiceTimeBin",
        "vouchedFiles",
    ];

    /// <summary>Files that change with every save of the record, or with the clock and the screen.</summary>
    private static readonly string[] Unbought = ["PlayerData", "analytics", "start.profile", "NotificationData"];

    private readonly Session session;
    private readonly List<Payment> payments = [];
    private Sample seen;
    private readonly Queue<(double At, string Files)> earlier = [];
    private string? record;

    /// <summary>Where the crane's claw stood as the first price was paid: a coin there buys a play, whatever it brings up.</summary>
    private CapturePhase? clawAtPayment;
    private bool hasClawMoved;
    private readonly Dictionary<string, ((long, DateTime) Stamp, string Digest)> digests = [];

    /// <summary>The till that the script's steps keep, from the first <c>till</c> on.</summary>
    private static Till? following;

    /// <summary>
    /// <c>till</c> fails if what was paid since the last <c>till</c> does not add up, and follows on from here;
    /// <c>till "WORDS"</c> wants it not to, said in those words, and then takes back what was planted.
    /// </summary>
    [Step("till")]
    public static void Step(Session session, ScriptLine line)
    {
        var problem = following?.Close(isOver: true);
        following ??= new Till(session);
        if (line.Words is [] && problem is not null)
            throw new PilotException(problem);
        if (line.Words is not [])
        {
            if (problem is null || !problem.Contains(line.Text, StringComparison.Ordinal))
                throw new PilotException($"The till did not find \"{line.Text}\". {problem}");
            Plantings.TakeBack();
        }
        following.Open(isFresh: true);
    }

    public Till(Session session)
    {
        this.session = session;
        PlayerData.BalancesChanged += Book;
        session.Clock.Moved += Resample;
        Resample();
    }

    /// <summary>How many payments have been held to what they bought.</summary>
    public int Judged { get; private set; }

    public void Dispose()
    {
        PlayerData.BalancesChanged -= Book;
        session.Clock.Moved -= Resample;
    }

    /// <summary>At the start of a move: what the player has, unless a payment still waits for what it bought.</summary>
    public void Open(bool isFresh = false)
    {
        if (isFresh)
            earlier.Clear();
        if (payments.Any(IsSpend))
            return;
        ForgetPayments();
        earlier.Enqueue((Time.UnscaledElapsed, FilesDigest()));
        while (earlier.Count > 1 && earlier.Peek().At < Time.UnscaledElapsed - SecondsBeforePaying)
            earlier.Dequeue();
    }

    /// <summary>At the end of a move: the first thing wrong with the payments that have had time to deliver, or null.</summary>
    public string? Close(bool isOver = false)
    {
        if (payments.FirstOrDefault(IsSpend) is not { } first)
            return null;
        if (!isOver && Time.UnscaledElapsed - first.At < SecondsToDeliver)
            return null;
        var problem = Problem(
            payments,
            hasChanged: FilesDigest() != (earlier.TryPeek(out var before) ? before.Files : "")
                || RecordDigest() != record
                || hasClawMoved
        );
        Judged += payments.Count(IsSpend);
        ForgetPayments();
        return problem is null ? null : $"In {Whereabouts.Place}: {problem}";
    }

    /// <summary>The first thing wrong with a run of payments, or null.</summary>
    /// <param name="hasChanged">Whether anything but the balances changed while they were made.</param>
    public static string? Problem(IReadOnlyList<Payment> payments, bool hasChanged)
    {
        if (
            payments
                .Where(IsSpend)
                .GroupBy(payment => (payment.Currency, payment.Frame))
                .FirstOrDefault(moment => moment.Count() > 1) is
            { } twice
        )
            return $"{-twice.First().Amount} {twice.Key.Currency} were paid {twice.Count()} times in one moment, for one action.";
        var spent = payments.Where(IsSpend).GroupBy(payment => payment.Currency).ToList();
        var isRefunded = spent.All(currency =>
            payments
                .Where(payment => payment.Currency == currency.Key && payment.Amount > 0)
                .Sum(payment => payment.Amount) >= -currency.Sum(payment => payment.Amount)
        );
        var isPaidInKind = payments.Any(payment =>
            payment.Amount > 0 && spent.All(currency => currency.Key != payment.Currency)
        );
        if (hasChanged || isRefunded || isPaidInKind)
            return null;
        var prices = string.Join(
            " and ",
            spent.Select(currency => $"{-currency.Sum(payment => payment.Amount)} {currency.Key}")
        );
        return $"{prices} were paid, and nothing was received for them.";
    }

    private static bool IsSpend(Payment payment) => payment.Amount < 0 && payment.Currency != Food;

    private void ForgetPayments()
    {
        payments.Clear();
        (record, clawAtPayment, hasClawMoved) = (null, null, false);
    }

    /// <summary>
    /// Money comes with the clock, so only a change at one moment is a payment. The claw's play is watched as it goes,
    /// since by the time the payment is judged it may have come home with nothing.
    /// </summary>
    private void Resample()
    {
        seen = Sample.Now();
        if (clawAtPayment is { } before && CaptureSceneManager.instance?.currentPhase is { } now && now != before)
            hasClawMoved = true;
    }

    private void Book()
    {
        var now = Sample.Now();
        if (now.Record is not null && now.Record == seen.Record && now.IsTrusted == seen.IsTrusted)
        {
            foreach (
                var (currency, change) in new[]
                {
                    (Clovers, now.Clovers - seen.Clovers),
                    (Coins, now.Money - seen.Money),
                    (Food, now.Food - seen.Food),
                }
            )
            {
                if (change != 0)
                    payments.Add(new(currency, change, Time.Frame, Time.UnscaledElapsed));
                // The record is read as the first price is paid, which is before what it buys comes.
                if (change < 0 && currency != Food && record is null)
                    (record, clawAtPayment) = (RecordDigest(), CaptureSceneManager.instance?.currentPhase);
            }
        }
        seen = now;
    }

    /// <summary>The record but the balances: read only when a price is paid, as it is large.</summary>
    private static string RecordDigest()
    {
        if (PlayerData.Loaded is not { } player)
            return "";
        var buffer = new ArrayBufferWriter<byte>();
        RecordJson.WriteTo(buffer, player);
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        AddRecord(digest, buffer.WrittenSpan);
        return Convert.ToHexString(digest.GetHashAndReset());
    }

    /// <summary>The files that a purchase may write, such as a kept design or a shop's new stock.</summary>
    private string FilesDigest() =>
        string.Join(
            '\n',
            VisitSnapshot
                .OwnFiles(session)
                .Where(IsBought)
                .Order(StringComparer.Ordinal)
                .Select(file => $"{file} {DigestOf(file)}")
        );

    private static bool IsBought(string file) =>
        !Unbought.Any(name => Path.GetFileName(file).StartsWith(name, StringComparison.Ordinal));

    /// <summary>A file is read again only once it has been written, since most moves write none.</summary>
    private string DigestOf(string file)
    {
        var info = new FileInfo(file);
        var stamp = (info.Length, info.LastWriteTimeUtc);
        if (digests.TryGetValue(file, out var known) && known.Stamp == stamp)
            return known.Digest;
        string digest;
        try
        {
            digest = StoredFiles.Digest(File.ReadAllBytes(file));
        }
        catch (FileNotFoundException)
        {
            // Put in place by a set of files that commits meanwhile.
            return "gone";
        }
        digests[file] = (stamp, digest);
        return digest;
    }

    /// <summary>Every token of the record but the balances' keys and what they hold.</summary>
    private static void AddRecord(IncrementalHash digest, ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        while (reader.Read())
        {
            if (
                reader.TokenType == JsonTokenType.PropertyName
                && reader.CurrentDepth == 1
                && Balances.Contains(reader.GetString()!)
            )
            {
                reader.Skip();
                continue;
            }
            digest.AppendData([(byte)reader.TokenType]);
            digest.AppendData(reader.ValueSpan);
        }
    }

    /// <summary>A change of one balance at one moment: spent below 0, gained above.</summary>
    public sealed record Payment(string Currency, int Amount, int Frame, double At);

    private readonly record struct Sample(PlayerData? Record, bool IsTrusted, int Clovers, int Money, int Food)
    {
        public static Sample Now() =>
            PlayerData.Loaded is { } record
                ? new(record, TimeChecker.Adjusted, record.clover, record.CurrentMoney(), record.CurrentFood())
                : default;
    }
}
