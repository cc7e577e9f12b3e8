namespace Quillory.Game.Sdk;

/// <summary>
/// Recovers a missing or unreadable expansion file, in place of the game: it backs the save up on the service,
/// downloads the file from the service's content storage and asks the player to start the game again. It never hands
/// back to the game, and each frame it takes the next step that the last one allows.
/// </summary>
public sealed partial class AndroidObbChecker : Component
{
    private bool isNewPlayer;
    private bool logInStarted;
    private bool logInSucceed;
    private bool uploadStarted;
    private bool uploadSucceed;
    private bool UploadFailure;
    private bool updateFinished;

    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public static AndroidObbChecker? instance
    {
        get => Kept.instance;
        private set => Kept.instance = value;
    }

    /// <summary>Starts the recovery on the title's own node.</summary>
    public static void StartObbErrorTask(GameContext game, Node attachTarget)
    {
        instance = attachTarget.Add(new AndroidObbChecker { Game = game });
        instance.isNewPlayer = game.Player.nuigurumis.Count == 0;
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnUpdate()
    {
        if (updateFinished)
            return;
        if (!logInStarted)
        {
            // The clock's check signs in as the game gains focus, and a second sign-in would fail at once.
            if (!Game.Gateway.isLoggingIn)
                LogIn();
        }
        else if (!logInSucceed)
            return;
        else if (!uploadStarted)
            BackUp();
        else if (uploadSucceed)
        {
            uploadSucceed = false;
            TryToDownloadObb();
        }
        else if (UploadFailure)
            GiveUp();
        else if (dataDownloading)
            DownloadCheck();
    }

    /// <summary>A player who never began a game has no account, and signs in to the shared one.</summary>
    private void LogIn()
    {
        showErrorDialog_StartTransfer();
        logInStarted = true;
        Game.Gateway.LogInUser(
            isNewPlayer ? BuildSettings.Current.RecoveryLoginId : Player.playerID,
            () => logInSucceed = true,
            GiveUp,
            createAccount: true
        );
    }

    /// <summary>Kept where the new-game import finds it, should the player have to install the game again.</summary>
    private void BackUp()
    {
        uploadStarted = true;
        if (isNewPlayer)
            uploadSucceed = true;
        else
            PlayerSettingWindow.UploadPlayerDataOnStrage(
                Game,
                SaveCopy.RecoveryFileOf(Player.playerID),
                isUploaded =>
                {
                    uploadSucceed = isUploaded;
                    UploadFailure = !isUploaded;
                }
            );
    }

    private void GiveUp()
    {
        updateFinished = true;
        showErrorDialog_TransferFailure();
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public AndroidObbChecker? instance;
    }
}
