using System.Globalization;
using System.Text;

namespace Quillory.Pilot;

/// <summary>
/// Portfolios moved about by hand: copied into the open room, sent to the cloud and back, forgotten or damaged. Each
/// leaves its outcome in the reading <c>portfolio</c>, which says <c>waiting</c> until it is over.
/// </summary>
public static class PortfolioSteps
{
    private const string Waiting = "waiting";

    private static string outcome = Waiting;

    [Step("portfolio")]
    public static void Portfolio(Session session, ScriptLine line)
    {
        outcome = Waiting;
        switch (line[0])
        {
            case "copy":
                PortfolioCopy.ConfirmCopyPortfolio(OpenRoom.Manager, Card(line), Report("copied"), Report("refused"));
                break;
            case "upload":
                PortfolioNetwork.UploadAllPortfolioDatas(GameContext.Current, Report("uploaded"), Report("failed"));
                break;
            case "download":
                PortfolioNetwork.DownloadAllPortfolioDatas(GameContext.Current, Report("restored"), Report("failed"));
                break;
            case "forget":
                Slots(line).ForEach(PortfolioShelf.Forget);
                outcome = "forgotten";
                break;
            case "damage":
                Slots(line).ForEach(id => Halve(PortfolioData.CacheFilePath(id)));
                outcome = "damaged";
                break;
            case "damage-cloud":
                DamageCloudEntry(Slot(line));
                break;
            default:
                throw new PilotException(
                    "A portfolio can be copied N, uploaded, downloaded, forgotten N|all, damaged N|all or damaged in the cloud (damage-cloud N)."
                );
        }
    }

    /// <summary>How the last portfolio step ended.</summary>
    [Reading("portfolio")]
    public static object Outcome(Session session, string argument) => outcome;

    /// <summary>How many of the player's portfolios have a readable card here.</summary>
    [Reading("portfolios")]
    public static object Kept(Session session, string argument) =>
        Player.portfolioIDs.Count(id => PortfolioData.LoadCache(id) is not null);

    /// <summary>The titles of the player's portfolios in the order of the list.</summary>
    [Reading("portfolio-order")]
    public static object Order(Session session, string argument) =>
        string.Join(',', Player.portfolioIDs.Select(id => PortfolioData.LoadCache(id)?.ShownTitle ?? "?"));

    /// <summary><c>portfolio-tags:N</c> lists the tags of a slot's card, in the order that cards show them.</summary>
    [Reading("portfolio-tags")]
    public static object Tags(Session session, string slot) =>
        PortfolioData.LoadCache(PortfolioIds.Of(Player.playerID, int.Parse(slot, CultureInfo.InvariantCulture)))
            is { } card
            ? string.Join(',', card.tags)
            : "none";

    /// <summary><c>named:CODE</c> says whether the dialog on top names an item, as a list of what is missing does.</summary>
    [Reading("named")]
    public static object Named(Session session, string code) =>
        Dialog.Instances.Count > 0
        && FurnitureMaster.Table.Find(code) is { } item
        && Plain(Dialog.Instances[^1].MainText.PlainText).Contains(Plain(item.localizedName), StringComparison.Ordinal)
            ? "yes"
            : "no";

    /// <summary>How many cloud entries the last download could not restore.</summary>
    [Reading("portfolio-failed")]
    public static object Failed(Session session, string argument) =>
        PortfolioNetwork.lastFailedCount(GameContext.Current);

    private static string Plain(string text) => text.Replace(LocalizeText.NoBreakSpace, ' ');

    private static Action Report(string what) => () => outcome = what;

    private static string Slot(ScriptLine line) => PortfolioIds.Of(Player.playerID, (int)line.Number(1));

    private static List<string> Slots(ScriptLine line) => line[1] == "all" ? [.. Player.portfolioIDs] : [Slot(line)];

    private static PortfolioData Card(ScriptLine line) =>
        PortfolioData.LoadCache(Slot(line)) ?? throw new PilotException($"No card is kept for slot {line[1]}.");

    private static void Halve(string path)
    {
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : throw new PilotException($"There is no {path}.");
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
    }

    /// <summary>Spoils one entry's room in the cloud copy, as a fault on the way or in the store would.</summary>
    private static void DamageCloudEntry(string id) =>
        GameContext.Current.Gateway.LoadEntityFile(
            GameContext.Current.Gateway.loggingEntityId,
            PortfolioNetwork.portfolioFileName,
            text =>
            {
                var copy =
                    PortfolioNetwork.AllPortfolioDatas.FromJson(PlayerData.DecryptedString(text))
                    ?? throw new PilotException("There is no cloud copy of the portfolios to damage.");
                var index = copy.portfolioDataFiles.FindIndex(card => card?.portfolioID == id);
                copy.roomDataFiles[index] = copy.roomDataFiles[index]![..40];
                var bytes = Encoding.UTF8.GetBytes(PlayerData.EncryptedString(copy.ToJson()));
                GameContext.Current.Gateway.UploadFile(
                    Player.playerID,
                    PortfolioNetwork.portfolioFileName,
                    bytes,
                    isDone => outcome = isDone ? "damaged" : "failed"
                );
            }
        );
}
