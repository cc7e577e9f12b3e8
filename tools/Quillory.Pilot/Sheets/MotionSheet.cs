/*
 * Draws one filmstrip per animation: Strips pairs a caption with an action that starts the motion,
 * and Draw runs that action on a fresh plush, then poses it ten times at short intervals. Eight
 * frames show the front and two the back, and the sheet has just as many columns, so a strip fills
 * one row. The `only` variable is matched against the caption. Each model is disposed before the
 * next one is built, so no strip inherits the pose of the one before.
 */
using static Quillory.Game.Plush.Nuigurumi;

namespace Quillory.Pilot;

public static class MotionSheet
{
    private const int FrontFrames = 8;
    private const int BackFrames = 2;
    /// <summary>
    /// Wider than the model's usual 2 units, to leave room for the jumps.
    /// </summary>
    private const float Span = 2.5f;
    private const float Interval = 0.14f;
    private const float JumpInterval = 0.2f;

    /// <summary>
    /// A body state that is not listed here, such as Walk, gets the idle face and empty hands in
    /// Perform.
    /// </summary>
    private static readonly Dictionary<BodyState, (FaceState Face, Cutlery Cutlery)> Company = new()
    {
        [BodyState.Dance] = (FaceState.Panic, Cutlery.None),
        [BodyState.Talk] = (FaceState.Talk, Cutlery.None),
        [BodyState.Eat] = (FaceState.Eat, Cutlery.Spoon),
        [BodyState.WorkHand] = (FaceState.Idle, Cutlery.CookKnife),
        [BodyState.Holded] = (FaceState.Panic, Cutlery.None),
        [BodyState.Damaged] = (FaceState.Surprized, Cutlery.None),
        [BodyState.Fry] = (FaceState.Idle, Cutlery.Chopsticks),
    };

    /// <summary>A filmstrip of every animation; <c>--set wear=CODE,CODE</c> dresses the model.</summary>
    [Sheet("motions")]
    public static void Draw(Session session, string file)
    {
        var sheet = PlushSheets.NewSheet(session, FrontFrames + BackFrames, Span);
        foreach (var (name, start) in Strips().Where(strip => PlushSheets.IsWanted(session, strip.Name)))
        {
            using var model = new PlushModel(session, DressedToy(session), Span);
            start(model);
            for (var frame = 0; frame < FrontFrames + BackFrames; frame++)
            {
                model.Pose(sheet, name, frame < FrontFrames ? Direction.yr0 : Direction.yr180);
                // Asked anew for each frame, so the interval shortens as soon as a jump ends;
                // eight waits come to 1.6 s while jumping and 1.12 s otherwise.
                session.Wait(model.Animator.IsJumping ? JumpInterval : Interval);
            }
        }
        sheet.Save(file);
    }

    private static NuigurumiData DressedToy(Session session)
    {
        var data = PlushSheets.SewnFrom(PartsMaterial.Normal, AnimalType.None);
        foreach (var code in session.Options.Variables.GetValueOrDefault("wear", "").Split(','))
            data.WearClothes(ClothesData.DataFromCode(code, 0, 0));
        return data;
    }

    private static IEnumerable<(string Name, Action<PlushModel> Start)> Strips()
    {
        // The range drops the lowest value of the enum, here and for the faces; the jumps below
        // are all used.
        foreach (var body in Enum.GetValues<BodyState>()[1..])
            yield return ($"Body {body}", model => Perform(model, body));
        foreach (var face in Enum.GetValues<FaceState>()[1..])
            yield return ($"Face {face}", model => model.Animator.Face = face);
        foreach (var jump in Enum.GetValues<Jump>())
            yield return ($"Other {jump}", model => model.Animator.Jump(jump));
        yield return ("Other seated", model => model.Animator.SitWeight = 1);
        yield return ("Other dining", Dine);
        yield return ("Other carrying", Carry);
    }

    private static void Perform(PlushModel model, BodyState body)
    {
        var (face, cutlery) = Company.GetValueOrDefault(body, (FaceState.Idle, Cutlery.None));
        (model.Animator.Body, model.Animator.Face) = (body, face);
        model.Actor.UseCutlery(cutlery);
    }

    private static void Dine(PlushModel model)
    {
        Perform(model, BodyState.Eat);
        model.Animator.SitWeight = 1;
    }

    private static void Carry(PlushModel model)
    {
        // Each sprite set has a dish point of its own, so each one needs its own load.
        Perform(model, BodyState.Walk);
        foreach (var set in model.Actor.nuigurumiSprites)
            new Node("Load", set.DishPoint).Add(new SpriteRenderer { Sprite = set.Fryer.Sprite });
    }
}
