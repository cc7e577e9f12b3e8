/*
 * Builds the train and the two barriers of each crossing, then starts a looping clip that drives
 * them all. The clip moves the train's node through a callback and flips the flags of
 * TownSceneTrain, and each barrier's arm follows its own flag.
 */
namespace Quillory.Game.Town;

/// <summary>The train comes over the sea from one tunnel, waits at the station, and leaves for the other.</summary>
public static class TownSceneTrainView
{
    /// <summary>From the platform to either tunnel.</summary>
    private const float Reach = 72;

    // The timetable, in seconds.
    private const float Arrives = 14;
    private const float Leaves = 22;
    private const float IsGone = 36;
    /// <summary>
    /// Nothing moves from 36 to 42, so the train stays away for six seconds before the clip starts
    /// over from the other end.
    /// </summary>
    private const float Round = 42;
    /// <summary>
    /// Each crossing is shut for this long: the left one from 4 to 14, the right one from 21 to 31.
    /// </summary>
    private const float Warning = 10;

    private const float RaisedAngle = 80;

    /// <summary>From the middle of a crossing to the post of a barrier.</summary>
    private static readonly Vector3 Post = new(2.1f, 0, 1.9f);
    private static readonly Vector3 Hinge = new(0, 1, 0);
    private static readonly Vector3 Funnel = new(-4.7f, 3.3f, 0);

    public static TownSceneTrain Build(RailwayPlan plan, Node town, TownMaterials materials)
    {
        var node = new Node("Train", town);
        TownMeshes.Prop("Island_Train", node, materials.Outlined);
        Particles.Play(Particles.Steam, node, Funnel, order: (int)plan.Platform.Position.Z).Node.LocalScale = new(3);
        var train = node.Add(
            new TownSceneTrain
            {
                Animator = node.Add<Animator>(),
                LeftBarriers = Crossing(plan.LeftCrossing, town, materials),
                RightBarriers = Crossing(plan.RightCrossing, town, materials),
            }
        );
        // Subtracting along x makes the train run towards -x: it starts 72 above the platform's x
        // and ends 72 below it.
        train.Animator.Play(Timetable(train, past => node.Position = plan.Platform.Position - Vector3.UnitX * past));
        return train;
    }

    /// <summary>
    /// Squaring the time gives the braking and the pulling away: halfway through the arrival the
    /// train is 18 short of the platform, not 36. Each flag is flipped twice a round, so it begins
    /// the next round as it began this one; an added or dropped flip would reverse every other
    /// round.
    /// </summary>
    private static Clip Timetable(TownSceneTrain train, Action<float> placePastPlatform) =>
        new Clip(Round, loops: true)
            .Tween(0, Arrives, time => placePastPlatform(-Reach * (1 - time) * (1 - time)), Ease.Linear)
            .At(Arrives - Warning, train.ChangeLeftBarriers)
            .At(Arrives, train.ChangeLeftBarriers)
            .At(Arrives, train.StoppableCheckPoint)
            .At(Leaves - 1, train.ChangeRightBarriers)
            .At(Leaves, train.StoppableCheckPoint)
            .Tween(Leaves, IsGone, time => placePastPlatform(Reach * time * time), Ease.Linear)
            .At(Leaves + Warning - 1, train.ChangeRightBarriers);

    /// <summary>
    /// The second barrier is the first turned half round the crossing's middle, so the two stand at
    /// opposite corners.
    /// </summary>
    private static Animator[] Crossing(Spot middle, Node town, TownMaterials materials) =>
        [Barrier(middle, 0, town, materials), Barrier(middle, Maths.HalfTurn, town, materials)];

    private static Animator Barrier(Spot middle, float turn, Node town, TownMaterials materials)
    {
        var post = new Node(middle.Name, town)
        {
            Position = middle.Position + Post.Turned(turn),
            LocalAngles = new(0, turn, 0),
        };
        TownMeshes.Prop("Island_BarrierPost", post, materials.Outlined);
        var arm = TownMeshes.Prop("Island_BarrierArm", post, materials.Outlined);
        arm.LocalPosition = Hinge;
        // An open barrier (0) holds its arm at -80 degrees and a shut one (1) at 0.
        return post.Add<Animator>()
            .Follow(
                TownSceneTrain.CloseFlag,
                shut => arm.LocalAngles = new(0, 0, RaisedAngle * (shut - 1)),
                1,
                Ease.InOut
            );
    }
}
