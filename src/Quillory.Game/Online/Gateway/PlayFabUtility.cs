using Quillory.Service;

namespace Quillory.Game.Online;

/// <summary>The gateway to the online service: one sign-in at a time, and results as plain success or failure.</summary>
public static partial class PlayFabUtility
{
    private const int RegistrationAttempts = 10;

    /// <summary>Counts registrations, so that one that was given up on cannot overwrite its successor's ID.</summary>
    private static int latestRegistration;

    public static bool isLoggingIn { get; private set; }

    public static string? loggingCustomId => ServiceClient.Account?.CustomId;

    public static string? loggingEntityId => ServiceClient.Account?.EntityId;

    /// <summary>Starts afresh, signed out, on a service.</summary>
    public static void Connect(IGameService? service)
    {
        ServiceClient.Reset(service);
        isLoggingIn = IsFileBusy = false;
        PlayerSettingWindow.inquiryDataUploadCount = 0;
    }

    /// <summary>Signs in; an empty ID means the player's own. Fails at once while another sign-in runs.</summary>
    /// <param name="nameCheck">The player's name, if the account's display name is to be brought up to date.</param>
    public static void LogInUser(
        string? customId,
        Action? succeedAction,
        Action? failureAction,
        bool createAccount = false,
        string? nameCheck = null
    )
    {
        if (isLoggingIn)
        {
            Faults.Guard(failureAction);
            return;
        }
        var ownId = PlayerData.Instance.playerID;
        var logInID = new[] { customId, ownId }.FirstOrDefault(
            each => !string.IsNullOrEmpty(each),
            BuildSettings.Current.FallbackId
        )!;

        // A service that has lost the player's own account would freeze their income for good, so it is made again.
        var mayCreate = createAccount || logInID == ownId;
        isLoggingIn = true;
        ServiceClient.Send(new Requests.SignIn(logInID, mayCreate), OnAnswer);

        void OnAnswer(Reply<SignedIn> reply)
        {
            isLoggingIn = false;
            if (reply.IsOk)
                OnLoginSuccess(reply.Value);
            else
                failureAction?.Invoke();
        }

        void OnLoginSuccess(SignedIn account)
        {
            ServiceClient.Account = account;
            if (mayCreate && !account.SharesFiles)
                UpdatePolicy(null);
            var isRemade = account.IsNew && logInID == ownId;
            CheckName(account, isRemade ? PlayerData.Instance.playerName : nameCheck, succeedAction);
        }
    }

    /// <summary>Makes an account under a fresh ID, and stores the ID before it reports success.</summary>
    public static void RegisterNewPlayerID(Action? succeedAction, Action? failureAction)
    {
        var registration = ++latestRegistration;
        Attempt(tryCount: 1);

        void Attempt(int tryCount)
        {
            isLoggingIn = true;
            ServiceClient.Send(
                new Requests.SignIn(NewGameSceneManager.NewPlayerID(), CreateAccount: true, Tag: "player"),
                reply =>
                {
                    if (registration != latestRegistration)
                        return;
                    isLoggingIn = false;
                    if (reply is { IsOk: true, Value.IsNew: true })
                        RegisterIdSucceed(reply.Value);
                    else if (reply.IsOk && tryCount < RegistrationAttempts)
                        Attempt(tryCount + 1);
                    else
                        RegisterIdFailure();
                }
            );
        }

        void RegisterIdSucceed(SignedIn account)
        {
            ServiceClient.Account = account;
            var name = $"{PlayerData.Instance.playerName} {account.CustomId}";
            UpdateUserName(name, Then(() => UpdatePolicy(Then(() => Succeed(account.CustomId)))));
        }

        Action<bool> Then(Action next) =>
            isOk =>
            {
                if (registration == latestRegistration)
                    (isOk ? next : RegisterIdFailure)();
            };

        void Succeed(string id)
        {
            PlayerData.Instance.SetPlayerID(id);
            succeedAction?.Invoke();
        }

        void RegisterIdFailure()
        {
            Dialog.Open(LocalizeText.StringOfCode("NewGame_PlayerIdRegisterError"));
            failureAction?.Invoke();
        }
    }

    /// <summary>Sets the display name, padded or cut to what the service takes.</summary>
    public static void UpdateUserName(string displayName, Action<bool>? callback)
    {
        var fitted = displayName.PadRight(Requests.SetDisplayName.Shortest);
        fitted = fitted[..Math.Min(fitted.Length, Requests.SetDisplayName.Longest)];
        ServiceClient.Send(new Requests.SetDisplayName(fitted), reply => callback?.Invoke(reply.IsOk));
    }

    /// <summary>Lets every player read this account's files, which is how rooms are visited.</summary>
    public static void UpdatePolicy(Action<bool>? callback) =>
        ServiceClient.Send(new Requests.SetReadPolicy(EveryoneMayRead: true), reply => callback?.Invoke(reply.IsOk));

    /// <summary>A name that cannot be set does not spoil the sign-in.</summary>
    private static void CheckName(SignedIn account, string? playerName, Action? done)
    {
        var expected = $"{playerName} {PlayerData.Instance.playerID}";
        if (string.IsNullOrEmpty(playerName) || account.DisplayName == expected)
            done?.Invoke();
        else
            UpdateUserName(expected, _ => done?.Invoke());
    }
}
