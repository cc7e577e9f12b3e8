namespace Quillory.Game.Town;

/// <summary>The land, all that stands still on it, and the sea round it.</summary>
public sealed class IslandView
{
    public const string Props = "Island_Props";

    /// <summary>The foam round the island and the waves far out, laid in pieces like the land, since most lie out of view.</summary>
    public const string Surf = "Island_Surf";

    /// <summary>The models that are drawn without outlines.</summary>
    public static readonly string[] Flats = ["Island_Trimmings", "Island_Ground"];

    private const float SwellSeconds = 5;
    private const float SwellWidth = 0.5f;

    private readonly Node land;
    private readonly TownMaterials materials;
    private bool? isShownSnowy;

    private IslandView(Node land, TownMaterials materials) => (this.land, this.materials) = (land, materials);

    public static IslandView Build(Node town, TownMaterials materials)
    {
        var land = new Node("Island", town) { LocalScale = new(TownMeshes.IslandScale) };
        TownMeshes.Prop("Island_Lamplight", town, materials.Lamplight);
        var surf = new Node(Surf, town) { LocalScale = new(TownMeshes.IslandScale) };
        Lay(surf, Surf, materials.Ground, isSnowy: false);
        surf.Loops(
            SwellSeconds,
            phase => surf.LocalPosition = new Vector3(SwellWidth, 0, 0).Turned(phase * Maths.FullTurn)
        );
        // Last, so that it is painted only where the land leaves it showing.
        TownMeshes.Prop("Island_Sea", town, materials.Sea);
        return new(land, materials);
    }

    public void Show(bool isSnowy)
    {
        if (isShownSnowy == isSnowy)
            return;
        isShownSnowy = isSnowy;
        land.DestroyChildren();
        Lay(land, Props, materials.Outlined, isSnowy);
        foreach (var flat in Flats)
            Lay(land, flat, materials.Ground, isSnowy);
    }

    private static void Lay(Node parent, string model, MeshMaterial material, bool isSnowy)
    {
        foreach (var patch in TownMeshes.PatchesOf(model, isSnowy))
            new Node(model, parent).Add(new MeshRenderer { Mesh = patch, Material = material });
    }
}
