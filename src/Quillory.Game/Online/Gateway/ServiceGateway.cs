using Quillory.Service;

namespace Quillory.Game.Online;

/// <summary>
/// The gateway to the online service for one run: one sign-in at a time, and results as plain success or failure.
/// </summary>
public sealed partial class ServiceGateway(GameContext game)
{
    private const int RegistrationAttempts = 10;

    private ServiceLine Line => game.Online;

    private PlayerData Player => game.Player;

    public bool isLoggingIn
    {
        get => Line.IsLoggingIn;
        private set => Line.IsLoggingIn = value;
    }

    /// <summary>The service refused the player's own account to this computer, which had lost its secret.</summary>
    public bool IsLockedOut
    {
        get => Line.IsLockedOut;
        private set => Line.IsLockedOut = value;
    }

    /// <summary>
    /// The service turned away the secret that this computer keeps for the player's own account: another computer has
    /// taken the account over since.
    /// </summary>
    public bool IsHeldElsewhere
    {
        get => Line.IsHeldElsewhere;
        private set => Line.IsHeldElsewhere = value;
    }

    public string? loggingCustomId => Line.Account?.CustomId;

    /// <summary>The service names an account by one public ID, for its files and its characters alike.</summary>
    public string? loggingEntityId => Line.Account?.EntityId;

    /// <summary>
    /// Signs in; an empty ID means the player's own, and with neither there is nobody to sign in as. The player's own
    /// account is signed in to as its owner, any other as a visitor, unless a transfer password hands it over to this
    /// device. Fails at once while another sign-in runs.
    /// </summary>
    /// <param name="nameCheck">The player's name, if the account's display name is to be brought up to date.</param>
    public void LogInUser(
        string? customId,
        Action? succeedAction,
        Action? failureAction,
        bool createAccount = false,
        string? nameCheck = null,
        string? transferPassword = null
    )
    {
        var ownId = Player.playerID;
        var logInID = string.IsNullOrEmpty(customId) ? ownId : customId;
        if (isLoggingIn || logInID.Length == 0)
        {
            Faults.Guard(failureAction);
            return;
        }
        var isOwn = logInID == ownId;
        // A device that has already taken the account over signs in with its secret, as a retried import does.
        var held = DeviceSecret.For(logInID);
        transferPassword = held is null ? transferPassword : null;
        // A computer that lost the secret of its own account offers a new one, kept until the service takes it.
        var isLost = isOwn && held is null && transferPassword is null;
        var secret = transferPassword is null && !isLost ? held : DeviceSecret.Offer(logInID);

        // A service that has lost the player's own account would freeze their income for good, so it is made again.
        var mayCreate = createAccount || isOwn;
        isLoggingIn = true;
        SignIn();

        void SignIn() =>
            Line.Send(
                new Requests.SignIn(
                    logInID,
                    mayCreate,
                    Secret: secret,
                    TransferPassword: transferPassword,
                    Visitor: Line.OwnAccount?.Ticket
                ),
                OnAnswer
            );

        void OnAnswer(Reply<SignedIn> reply)
        {
            if (reply.IsOk)
            {
                isLoggingIn = false;
                OnLoginSuccess(reply.Value);
            }
            else if (isLost && reply.Error == ServiceError.Forbidden && TakeBack(logInID, secret!))
                SignIn();
            else
            {
                isLoggingIn = false;
                IsLockedOut |= isLost && reply.Error == ServiceError.Forbidden;
                IsHeldElsewhere |= isOwn && held is not null && reply.Error == ServiceError.Forbidden;
                failureAction?.Invoke();
            }
        }

        void OnLoginSuccess(SignedIn account)
        {
            Line.Account = account;
            (IsLockedOut, IsHeldElsewhere) = (false, false);
            if (transferPassword is not null || isLost)
                DeviceSecret.Keep(logInID, secret!);
            if (account is { IsOwner: true, CustomId: var id } && id == Player.playerID)
                Line.OwnAccount = account;
            if (account is { IsOwner: true, SharesFiles: false })
                UpdatePolicy(null);
            var isRemade = account.IsNew && isOwn;
            if (isRemade)
                ForgetCharacters();
            CheckName(account, isRemade ? Player.playerName : nameCheck, succeedAction);
        }
    }

    /// <summary>
    /// On the service of the player's own computer, the account is handed to the new secret, and the player is told;
    /// a service elsewhere keeps it from a computer that cannot prove that it owns it. Only once for each secret.
    /// </summary>
    private bool TakeBack(string playerId, string secret)
    {
        if (Line.Service is not IOwnComputerService own || !own.TakeBack(playerId, secret).IsOk)
            return false;
        SaveNotices.Add("DeviceSecretRenewed");
        return true;
    }

    /// <summary>
    /// Signs the player in as themself after a visit to another account. Should that fail, the visitor's session is put
    /// down all the same, so that nothing more is asked in the other player's name.
    /// </summary>
    public void SignBackIn(Action done)
    {
        var ownId = Player.playerID;
        if (loggingCustomId == ownId)
        {
            done();
            return;
        }
        LogInUser(
            ownId,
            done,
            () =>
            {
                if (loggingCustomId != ownId)
                    Line.Account = Line.OwnAccount;
                done();
            }
        );
    }

    /// <summary>Makes an account under a fresh ID, and stores the ID before it reports success.</summary>
    public void RegisterNewPlayerID(Action? succeedAction, Action? failureAction)
    {
        var registration = ++Line.LatestRegistration;
        Attempt(tryCount: 1);

        void Attempt(int tryCount)
        {
            isLoggingIn = true;
            var secret = DeviceSecret.New();
            Line.Send(
                new Requests.SignIn(
                    NewGameSceneManager.NewPlayerID(),
                    CreateAccount: true,
                    Tag: "player",
                    Secret: secret
                ),
                reply =>
                {
                    if (registration != Line.LatestRegistration)
                        return;
                    isLoggingIn = false;
                    if (reply is { IsOk: true, Value.IsNew: true })
                        RegisterIdSucceed(reply.Value, secret);
                    else if (IsTaken(reply) && tryCount < RegistrationAttempts)
                        Attempt(tryCount + 1);
                    else
                        RegisterIdFailure();
                }
            );
        }

        void RegisterIdSucceed(SignedIn account, string secret)
        {
            DeviceSecret.Keep(account.CustomId, secret);
            Line.Account = Line.OwnAccount = account;
            var name = $"{Player.playerName} {account.CustomId}";
            UpdateUserName(name, Then(() => UpdatePolicy(Then(() => Succeed(account.CustomId)))));
        }

        Action<bool> Then(Action next) =>
            isOk =>
            {
                if (registration == Line.LatestRegistration)
                    (isOk ? next : RegisterIdFailure)();
            };

        void Succeed(string id)
        {
            Player.SetPlayerID(id);
            succeedAction?.Invoke();
        }

        void RegisterIdFailure()
        {
            Dialog.Open(LocalizeText.StringOfCode("NewGame_PlayerIdRegisterError"));
            failureAction?.Invoke();
        }
    }

    /// <summary>
    /// The ID is someone else's: the service either signs the new device in as a visitor or, where that account has a
    /// device of its own, turns the wrong secret away.
    /// </summary>
    private bool IsTaken(Reply<SignedIn> reply) => reply.IsOk || reply.Error == ServiceError.Forbidden;

    /// <summary>Sets the display name, padded or cut to what the service takes.</summary>
    public void UpdateUserName(string displayName, Action<bool>? callback)
    {
        var fitted = displayName.PadRight(Requests.SetDisplayName.Shortest);
        fitted = fitted[..Math.Min(fitted.Length, Requests.SetDisplayName.Longest)];
        Line.Send(new Requests.SetDisplayName(fitted), reply => callback?.Invoke(reply.IsOk));
    }

    /// <summary>Lets every player read this account's rooms, which is how they are visited.</summary>
    public void UpdatePolicy(Action<bool>? callback) =>
        Line.Send(new Requests.SetReadPolicy(EveryoneMayRead: true), reply => callback?.Invoke(reply.IsOk));

    /// <summary>Arms a transfer of the player's own account, and reports its one-time password, or null.</summary>
    public void ArmTransfer(Action<string?> callback) =>
        ActAs(
            Player.playerID,
            createAccount: false,
            nameCheck: null,
            account => Line.Send(new Requests.ArmTransfer(), reply => callback(reply.Value), account),
            () => callback(null)
        );

    public void DisarmTransfer(Action<bool> callback) =>
        ActAs(
            Player.playerID,
            createAccount: false,
            nameCheck: null,
            account => Line.Send(new Requests.DisarmTransfer(), reply => callback(reply.IsOk), account),
            () => callback(false)
        );

    /// <summary>A name that cannot be set does not spoil the sign-in.</summary>
    private void CheckName(SignedIn account, string? playerName, Action? done)
    {
        var expected = $"{playerName} {Player.playerID}";
        if (string.IsNullOrEmpty(playerName) || !account.IsOwner || account.DisplayName == expected)
            done?.Invoke();
        else
            UpdateUserName(expected, _ => done?.Invoke());
    }
}
