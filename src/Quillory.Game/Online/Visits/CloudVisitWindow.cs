namespace Quillory.Game.Online;

/// <summary>
/// The cloud house of the train: any player's room fetched by its ID onto a free island, and visited at once. To read
/// the owner's files the game signs in to the owner's account as a visitor, and then as the player again.
/// </summary>
public sealed partial class CloudVisitWindow : Component
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const int MostCloudVisits = 5;

    /// <summary>The most bytes that the field takes, as the room ID's three groups with room to spare.</summary>
    private const int LongestInput = 12;

    private const int FirstFetchedIsland = TrainData.TrainIslands;

    /// <summary>A portfolio's ID, which is no room's.</summary>
    private const string PortfolioPrefix = "P";

    /// <summary>Typed in place of the letters that no ID holds, which are easily mistaken for these.</summary>
    private static readonly (string Typed, string Meant)[] LookAlikes = [("I", "1"), ("O", "0"), ("V", "U")];

    private static readonly string[] Separators = ["-", "+", " ", "_"];

    public required Animator CloudWindow { get; init; }

    public required InputField VisitIdInputField { get; init; }

    public required Button CloudVisitButton { get; init; }

    public required Label CloudVisitCountText { get; init; }

    /// <summary>The train scene's rooms.</summary>
    public required Func<TrainData> Train { get; init; }

    /// <summary>Selects an island of the train scene, opens its info and visits it, with the train's checks.</summary>
    public required Action<int> VisitIslandNo { get; init; }

    /// <summary>The island that takes the next fetched room.</summary>
    public int downloadIslandNo { get; private set; } = FirstFetchedIsland;

    private TrainData Data => Train();

    public void TapCloudHouse()
    {
        SoundManager.PlayHelpSound(vibrate: 2);
        OpenCloudWindow();
    }

    public void OpenCloudWindow()
    {
        Node.Active = true;
        CloudWindow.SetBool(Motion.Appear, true);
        VisitIdInputField.Text = "";
        CloudVisitButton.Interactable = false;
        DrawVisitingCount();
        CloseVisitLogWindow();
    }

    public void TapCloudCloseButton()
    {
        SoundManager.PlayNgSound(vibrate: 1);
        CloseCloudWindow();
    }

    public void CloseCloudWindow()
    {
        CloudVisitButton.Interactable = false;
        CloudWindow.SetBool(Motion.Appear, false);
    }

    public void DrawVisitingCount() =>
        CloudVisitCountText.Text = LocalizeText
            .StringOfCode("Train_CloudVisitCount")
            .Replace("{count}", $"{Math.Max(MostCloudVisits - Data.cloudVisitCount, 0)}");

    public void CloudIdInputFiledTextCheck()
    {
        var text = VisitIdInputField.Text;
        if (text.Contains('\n') || text.Contains('\r'))
            VisitIdInputField.Text = text.Replace("\r", "").Replace("\n", "");
        CloudVisitButton.Interactable = Utility.InputTextCheck(VisitIdInputField, LongestInput);
    }

    public void TapCloudVisitButton()
    {
        SoundManager.PlayOkSound(vibrate: 2);
        VisitIdInputField.Unfocus();
        var roomID = Normalised(VisitIdInputField.Text);
        if (roomID.StartsWith(PortfolioPrefix, StringComparison.Ordinal))
            Dialog.Error("Train_CloudVisitFailure_PlayerId");
        else if (roomID.Length == PlayerIds.Length && RoomIds.IsValid(roomID))
            StartDownloadRoomStatus(roomID);
        else
            Dialog.Error("Train_CloudVisitFailure_WrongId");
    }

    /// <summary>Upper case, without separators, and with the look-alike letters read as what they stand for.</summary>
    public static string Normalised(string typed)
    {
        var id = Separators.Aggregate(typed.ToUpperInvariant(), (text, separator) => text.Replace(separator, ""));
        return LookAlikes.Aggregate(id, (text, pair) => text.Replace(pair.Typed, pair.Meant));
    }
}
