using Quillory.Engine.Art.Solids;

namespace Quillory.Pilot;

public static class FurnitureBench
{
    /// <summary>Baking one rotation of a small and of a large piece, with every colour layer of its nearest slice.</summary>
    [Bench("furniture")]
    public static void Run(Session session)
    {
        Figures.Print("bake_chair_ms", Figures.Sample(runs: 9, () => Bake("f_Chair")).Median());
        Figures.Print("bake_fountain_ms", Figures.Sample(runs: 9, () => Bake("f_Fountain")).Median());
    }

    private static void Bake(string code)
    {
        var pose = FurnitureArt.PoseOf(FurnitureMaster.MasterOfCode(code), rotation: 0);
        var picture = new ModelPicture(ModelLibrary.Shared.Find(code)!, pose);
        foreach (var slot in Enum.GetValues<Slot>())
            picture.Cut(new Cutout(slot));
    }
}
