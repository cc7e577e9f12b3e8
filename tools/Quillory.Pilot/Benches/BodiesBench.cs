namespace Quillory.Pilot;

/// <summary>What a frame of the crane machine costs, with boxes always falling among plush toys that walk.</summary>
public static class BodiesBench
{
    private const int Plush = 12;
    private const int LogicFrames = 600;

    [Bench("bodies")]
    public static void Run(Session session)
    {
        session.Prepare();
        var machine = BoxMachine.Build(BoxMachine.Boxes, Plush);
        machine.Add<Pourer>();
        session.Wait(1);
        Figures.Print("bodies_logic_ms", Figures.Sample(LogicFrames, session.Step).Median());
        Figures.Print("bodies_frame_ms", FrameBench.Sample(session).Median());
        Figures.Print(
            "bodies_triangles",
            Stage.FindAll<MeshRenderer>().Sum(shown => shown.Mesh?.Indices.Length / 3 ?? 0)
        );
    }

    /// <summary>Lifts a box that has come to rest back to the top every few frames, so that some are always falling.</summary>
    private sealed class Pourer : Component
    {
        private const int FramesApart = 6;

        private List<Body> boxes = [];
        private int frame;

        protected override void OnFirstFrame() => boxes = Node.GetAllInChildren<Body>();

        protected override void OnUpdate()
        {
            if (++frame % FramesApart == 0 && boxes[frame / FramesApart % boxes.Count] is { IsResting: true } box)
                BoxMachine.Lift(box);
        }
    }
}
