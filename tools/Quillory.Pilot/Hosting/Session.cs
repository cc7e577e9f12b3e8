using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>The real game in this process, on a clock and a seed of the pilot's, one frame at a time.</summary>
public sealed partial class Session : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly Lazy<DirectoryInfo> scratch = new(() => Directory.CreateTempSubdirectory("quillory-"));
    private readonly List<Exception> faults = [];

    /// <summary>Folders that the options leave open are temporary ones.</summary>
    public Session(Options options)
    {
        if (options.Data is not null)
            Desktop.StartProfile.Begin(options.Data);
        if (options.Content is { } content)
            AssetIndex.MountInstead(
                Directory.Exists(content) ? new FolderSource(content) : new PackageSource(PackageIndex.Read(content))
            );
        if (options.Expansion is { } expansion)
            ExpansionFile.MountFrom(expansion);
        var data = options.Data ?? Path.Combine(scratch.Value.FullName, "player");
        Options = options with { Data = data, Service = options.Service ?? Path.Combine(data, "service") };
        // Kept photos stay with the run, out of the pictures of whoever runs it.
        UserFolders.Pictures = Path.Combine(data, "Pictures");
        Clock = new PilotClock(options.Now);
        Engine.Clock.Source = Clock;
        ServerClock.Share(this);
        Chance.Seed(options.Seed);
        Faults.Sink = fault =>
        {
            lock (faults)
                faults.Add(fault);
        };
        StartDrawing();
    }

    public Options Options { get; private set; }

    public PilotClock Clock { get; }

    public ServiceLine Line { get; } = new();

    public string DataFolder => Options.Data!;

    public string ServiceFolder => Options.Service!;

    /// <summary>The seconds that a frame stands for. Longer frames are those of a slower machine.</summary>
    public float FrameLength { get; set; } = FrameSeconds;

    public bool IsStarted { get; private set; }

    /// <summary>
    /// Done once, in the next frame, after the game has made it and before the window shows it: as on a slow computer,
    /// it happens while the player still sees the frame before.
    /// </summary>
    public Action? WhileNextFrameIsMade { private get; set; }

    /// <summary>Starts the game as the desktop does, unless it runs already.</summary>
    public void Start()
    {
        if (IsStarted)
            return;
        GameApp.WarmUp();
        Prepare();
        GameApp.ShowTitle();
        Step();
    }

    /// <summary>Opens the folders and loads no scene, for work that builds what it needs by hand.</summary>
    public void Prepare()
    {
        IsStarted = true;
        var service = ServiceAddress.Open(ServiceFolder, Clock);
        // Off unless a script asks, so that the panel does not cover every journey's first seconds on a server.
        var showsPromotions = Options.Variables.GetValueOrDefault(AdvertSteps.PromotionsKey) == "on";
        var server = showsPromotions && ServiceAddress.IsServer(ServiceFolder) ? ServiceFolder.TrimEnd('/') : "";
        GameApp.Prepare(DataFolder, Line.To(service), service is EmbeddedService { SetAside: not null }, server);
        Stage.Register(BoxMachine.SceneName, BoxMachine.Build);
    }

    /// <summary>
    /// The game looks for its expansion file in an empty folder of this run's own from now on, also after a restart,
    /// and downloads it there.
    /// </summary>
    public void LoseExpansionFile()
    {
        if (IsStarted)
            throw new PilotException("The expansion file can only be lost before the game starts.");
        var folder = Directory.CreateDirectory(Path.Combine(scratch.Value.FullName, ExpansionFile.FolderName)).FullName;
        Options = Options with { Expansion = folder };
        ExpansionFile.MountFrom(folder);
    }

    /// <summary>What the service publishes for all players: a server's, or the embedded service's.</summary>
    public string ContentFolder =>
        Path.Combine(ServiceAddress.IsServer(ServiceFolder) ? SupportDesk.StoreFolder(this) : ServiceFolder, "content");

    /// <summary>Writes a fixture's save into this session's folders, before the game starts.</summary>
    public void UseFixture(string name)
    {
        if (IsStarted)
            throw new PilotException("A fixture must come before the game starts.");
        if (PilotProcess.Run(["fixture", name, DataFolder], Options) != 0)
            throw new PilotException($"The fixture \"{name}\" could not be written.");
    }

    /// <summary>Runs one frame; a fault in it fails the run.</summary>
    public void Step()
    {
        Line.Settle();
        WebRequest.AwaitAnswers(HttpGameService.Patience);
        Clock.Advance(TimeSpan.FromSeconds(FrameLength));
        Stage.Step(FrameLength);
        DoWhatWasDueMeanwhile();
        ShowInWindow();
        ThrowIfFaulted();
    }

    private void DoWhatWasDueMeanwhile()
    {
        var due = WhileNextFrameIsMade;
        WhileNextFrameIsMade = null;
        due?.Invoke();
    }

    public void Wait(float seconds)
    {
        for (var frames = Maths.Round(seconds / FrameLength); frames > 0; frames--)
            Step();
    }

    /// <summary>
    /// Plays until the condition holds, and says false if the time runs out first: the frames' own seconds, which go on
    /// while an advert has paused the game.
    /// </summary>
    public bool WaitUntil(Func<bool> condition, float seconds)
    {
        for (var deadline = Time.UnscaledElapsed + seconds; !condition(); Step())
        {
            if (Time.UnscaledElapsed >= deadline)
                return false;
        }
        return true;
    }

    /// <summary>Closes the game as its window would.</summary>
    public void Quit()
    {
        if (IsStarted)
            Stage.Quit();
        ThrowIfFaulted();
    }

    public void ThrowIfFaulted()
    {
        lock (faults)
        {
            if (faults.Count > 0)
                throw new PilotException($"The game faulted: {faults[0]}");
        }
    }

    public void Dispose()
    {
        StopDrawing();
        server?.DisposeAsync().AsTask().Wait();
        if (scratch.IsValueCreated)
            scratch.Value.Delete(recursive: true);
    }
}
