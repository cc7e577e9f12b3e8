using System.Collections.Concurrent;
using Quillory.Service;

namespace Quillory.Game.App;

/// <summary>
/// What one run of the game keeps between its screens: the player's record, the line to the service, whether the clock
/// is trusted, what the saves have to tell, the screens that are open and what one scene hands the next. The host opens one on its data folder;
/// opening another forgets all that the last one held, as a new process would.
/// </summary>
public sealed class GameContext
{
    private readonly ConcurrentDictionary<Type, object> kept = [];

    private GameContext(ServiceLine online)
    {
        Online = online;
        Gateway = new ServiceGateway(this);
    }

    /// <summary>This run's; an offline one with nothing read until the host opens its own.</summary>
    public static GameContext Current { get; private set; } = new(new ServiceLine(null, wasRenewed: false));

    public ServiceLine Online { get; private set; }

    /// <summary>The game's calls to the service, over whichever line is open.</summary>
    public ServiceGateway Gateway { get; }

    /// <summary>The game's own server, which the host names when the service is one; empty for the embedded one.</summary>
    public string ServerAddress { get; private init; } = "";

    public SceneHandoff Scenes { get; } = new();

    /// <summary>The players of the run's effects and music, and its vibration, which the kit's sound reads.</summary>
    public RunSound Sound { get; } = new();

    public OpenScreens Screens { get; } = new();

    /// <summary>The player's record, read on first use.</summary>
    public PlayerData Player
    {
        get
        {
            if (LoadedPlayer is null)
                PlayerData.Load();
            return LoadedPlayer!;
        }
    }

    /// <summary>The player's record if it has been read, without reading it.</summary>
    public PlayerData? LoadedPlayer { get; set; }

    /// <summary>The game clock has been set by the service's in this run.</summary>
    public bool ClockAdjusted { get; set; }

    /// <summary>What the saves have yet to tell the player, oldest first.</summary>
    public List<SaveNotice> SaveNotices { get; } = [];

    /// <summary>Copies sent to support in this run, which are limited.</summary>
    public int InquiryUploads { get; set; }

    /// <summary>What a feature keeps for the run, made on first use.</summary>
    public T Kept<T>()
        where T : class, new() => (T)kept.GetOrAdd(typeof(T), _ => new T());

    /// <summary>Begins a run on a data folder and a service, and gives it.</summary>
    /// <param name="service">The host's choice: the embedded service, or a server's; null plays offline.</param>
    /// <param name="serviceWasRenewed">The service began a new store in place of a damaged one.</param>
    /// <param name="serverAddress">The game's own server when the service is one, else empty.</param>
    public static GameContext Open(
        string dataFolder,
        IGameService? service,
        bool serviceWasRenewed = false,
        string serverAddress = ""
    )
    {
        Current.Online.Close();
        Current = new GameContext(new ServiceLine(service, serviceWasRenewed)) { ServerAddress = serverAddress };
        RunSound.Find = () => Current.Sound;
        GameState.Open(dataFolder);
        return Current;
    }

    /// <summary>Starts afresh, signed out, on another service, keeping all else.</summary>
    public void Connect(IGameService? service, bool wasRenewed = false)
    {
        Online.Close();
        Online = new ServiceLine(service, wasRenewed);
    }
}
