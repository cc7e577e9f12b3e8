namespace Quillory.Game.Plush;

/// <summary>The scene that shows one plush large, on top of the box that it came in.</summary>
public sealed partial class NuigurumiStatus : Component
{
    public const string SceneName = "NuigurumiStatusScene";

    public static NuigurumiData? SelectedNuigurumiData { get; private set; }

    /// <summary>Those that a swipe leads on to.</summary>
    public static IReadOnlyList<NuigurumiData> NuigurumiDatas { get; private set; } = [];

    public static bool RollEditable { get; private set; }

    public static void Open(
        NuigurumiData? nData,
        IReadOnlyList<NuigurumiData>? nDatas = null,
        bool rollEditable = false
    )
    {
        (SelectedNuigurumiData, NuigurumiDatas, RollEditable) = (nData, nDatas ?? [], rollEditable);
        if (nData is not null)
            Transition.AddScene(SceneName);
    }
}
