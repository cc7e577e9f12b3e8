namespace Quillory.Engine.Scenes;

public static partial class Stage
{
    private static readonly Dictionary<string, Action> Builders = [];
    private static readonly List<Scene> Loaded = [new Scene("")];
    private static Scene? underConstruction;

    /// <summary>Raised for each scene once its nodes are gone, whether it was unloaded or replaced by a load.</summary>
    public static event Action<Scene>? Unloaded;

    /// <summary>Holds the nodes that outlive replacing loads.</summary>
    public static Scene Kept { get; } = new("Kept");

    /// <summary>The loaded scenes, oldest first, without <see cref="Kept"/>.</summary>
    public static IReadOnlyList<Scene> Scenes => Loaded;

    /// <summary>The scene that overlays lie on: the oldest, unless another was made so.</summary>
    public static Scene Main => Loaded.Count > 0 ? Loaded[0] : Kept;

    /// <summary>Every root node, the kept ones last.</summary>
    public static IEnumerable<Node> Roots => Loaded.Append(Kept).SelectMany(scene => scene.Roots);

    /// <summary>Where new root nodes go.</summary>
    internal static Scene Current => underConstruction ?? Main;

    /// <summary>Names a scene. The root nodes that its builder makes belong to it.</summary>
    public static void Register(string sceneName, Action build) => Builders[sceneName] = build;

    public static bool IsRegistered(string sceneName) => Builders.ContainsKey(sceneName);

    public static void MakeMain(Scene scene)
    {
        if (Loaded.Remove(scene))
            Loaded.Insert(0, scene);
    }

    public static Scene? SceneNamed(string sceneName) => Loaded.Find(scene => scene.Name == sceneName);

    /// <summary>Replaces all scenes at the start of the next frame, and then says whether that worked.</summary>
    public static void Load(string sceneName, Action<bool>? done = null) => LoadLater(sceneName, Replace, done);

    /// <summary>Adds a scene at the start of the next frame, and then says whether that worked.</summary>
    public static void LoadOnTop(string sceneName, Action<bool>? done = null) => LoadLater(sceneName, Loaded.Add, done);

    /// <summary>Destroys a scene's nodes at the start of the next frame.</summary>
    public static void Unload(Scene scene, Action? done = null) =>
        Post(() =>
        {
            if (Loaded.Remove(scene))
            {
                scene.DestroyRoots();
                Announce([scene]);
            }
            done?.Invoke();
        });

    /// <summary>The first component of a type in any scene. This walks the whole world: keep the result.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        Roots
            .Where(root => includeInactive || root.Active)
            .Select(root => root.GetInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        [
            .. Roots
                .Where(root => includeInactive || root.Active)
                .SelectMany(root => root.GetAllInChildren<T>(includeInactive)),
        ];

    private static void LoadLater(string sceneName, Action<Scene> install, Action<bool>? done) =>
        Post(() =>
        {
            var isLoaded =
                Builders.TryGetValue(sceneName, out var build) && Build(new Scene(sceneName), install, build);
            done?.Invoke(isLoaded);
        });

    private static bool Build(Scene scene, Action<Scene> install, Action build)
    {
        install(scene);
        var isBuilt = false;
        underConstruction = scene;
        try
        {
            Faults.Guard(() =>
            {
                build();
                isBuilt = true;
            });
        }
        finally
        {
            underConstruction = null;
        }
        if (!isBuilt)
            Unload(scene);
        return isBuilt;
    }

    /// <summary>Before the new scene is built, so that what it opens as it starts is not taken for what was left.</summary>
    private static void Replace(Scene scene)
    {
        Scene[] left = [.. Loaded];
        ReplaceAllWith(scene);
        Announce(left);
    }

    private static void Announce(IEnumerable<Scene> gone)
    {
        foreach (var scene in gone)
            Faults.Guard(scene, static left => Unloaded?.Invoke(left));
    }

    private static void ReplaceAllWith(Scene scene)
    {
        foreach (var old in Loaded)
            old.DestroyRoots();
        Loaded.Clear();
        Loaded.Add(scene);
    }
}
