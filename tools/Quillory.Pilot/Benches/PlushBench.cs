namespace Quillory.Pilot;

public static class PlushBench
{
    private const int Crowd = 60;
    private const int Frames = 300;
    private const int Rarity = 5;

    /// <summary>The cost of making a plush, and of a frame in which a crowd of them dances.</summary>
    [Bench("plush")]
    public static void Run(Session session)
    {
        session.Prepare();
        Figures.Print("plush_create_ms", Figures.Sample(Crowd, AddDancer).Median());
        session.Wait(1);
        Figures.Print("plush_crowd_frame_ms", Figures.Sample(Frames, session.Step).Median());
        Figures.Print("plush_crowd_frame_bytes", Figures.BytesPerRun(Frames, session.Step));
    }

    private static void AddDancer()
    {
        var plush = Nuigurumi.InstanceFromData(NuigurumiData.RandomData(Player, Rarity), rotatable: true);
        plush.DrawParts();
        plush.StartAnimation(NuigurumiAction.Dance);
    }
}
