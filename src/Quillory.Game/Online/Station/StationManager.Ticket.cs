namespace Quillory.Game.Online;

// The ticket: renewed once every 23 hours of the game clock, which fetches a new train of rooms.
public sealed partial class StationManager
{
    private const int HoursADay = 24;

    /// <summary>A search or a cloud save is under way, and a second file operation would collide with it.</summary>
    public bool IsBusy => isSearching || isCloudSaving;

    private bool isSearching;

    /// <summary>When the ticket that is drawn becomes renewable.</summary>
    private DateTime renewable;

    /// <summary>The whole minutes left that the ticket shows, so that its text changes only when they do.</summary>
    private int minutesShown = -1;

    /// <summary>Redraws the ticket; reads the train's file when no train is given.</summary>
    public void DrawRenewDate(TrainData? trainData)
    {
        var train = trainData ?? TrainData.Load(Player);
        renewable = TrainData.NextRenewal(
            train.downloadDateBin == 0 ? Player.Now().AddHours(-HoursADay) : train.DownloadDate
        );
        minutesShown = -1;
        CountDown();
    }

    /// <summary>Hours and minutes left, on a clock face; a dash once the ticket can be renewed.</summary>
    private void CountDown()
    {
        var left = renewable - Player.Now();
        var minutes = Durations.MinutesLeft(left);
        if (minutes == minutesShown)
            return;
        minutesShown = minutes;
        var isRenewable = minutes == 0;
        RenewDateText.Text = isRenewable ? "-" : Durations.OnClock(minutes);
        NewTicketImage.Active = isRenewable;
        OldTicketImage.Active = !isRenewable;
    }

    public void TapTrainButton()
    {
        CustomVibrate.ButtonVibrate();
        if (IsBusy)
            return;
        var train = TrainData.Load(Player);
        if (!TimeChecker.Adjusted)
        {
            Dialog.Open(LocalizeText.StringOfCode("TrainData_TimeNotAdjusted"));
            RideOnTrain();
        }
        else if (!TrainData.IsDue(train.DownloadDate, Player.Now()))
            RideOnTrain();
        else
            Renew(train);
    }

    private void Renew(TrainData train)
    {
        isSearching = true;
        train.MakeDataFromDataBase(
            Game,
            () =>
            {
                isSearching = false;
                Renewed(train);
            },
            () =>
            {
                isSearching = false;
                OfferOldTrain(train);
            }
        );
    }

    private void Renewed(TrainData train)
    {
        SaveSystem.SetString(
            ConstParameter.StationRenewDateBin,
            BinaryDate.ToText(TrainData.NextRenewal(train.DownloadDate))
        );
        SaveSystem.SaveToDisk();
        if (Player.notifications.Contains((int)MyNotificationType.Station))
            GeneralSceneManager.ResetNotifications(Player);
        DrawRenewDate(train);
        RideOnTrain();
    }

    private void OfferOldTrain(TrainData train)
    {
        if (train.AvailableCount() == 0)
        {
            Dialog.Open(LocalizeText.StringOfCode("TrainData_CannotFindAbailable"));
            return;
        }
        Dialog.Ask(
            LocalizeText.StringOfCode("Station_TrainDataDLFailure"),
            LocalizeText.StringOfCode("Error"),
            new(LocalizeText.StringOfCode("Station_TrainDataDLFailure_Ok"), Dialog.OkColor, RideOnTrain),
            new(LocalizeText.StringOfCode("Station_TrainDataDLFailure_Cancel"), Dialog.NgColor, null)
        );
    }
}
