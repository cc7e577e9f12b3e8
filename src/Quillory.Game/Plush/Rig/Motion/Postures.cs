using static Quillory.Game.Plush.Beat;
using static Quillory.Game.Plush.Nuigurumi;

namespace Quillory.Game.Plush;

/// <summary>What is laid over a body state's own movement: sitting, holding things, a mood and a pet.</summary>
internal static class Postures
{
    /// <summary>Flops onto the seat with its feet stuck out, and swings them.</summary>
    public static void Sit(ref Pose pose, float weight, float time)
    {
        var kick = 8 * Sway(time * 0.9f);
        var seated = pose with
        {
            Seated = 1,
            Lift = pose.Lift / 3 - 0.1f,
            Roll = pose.Roll / 2,
            LegsForward = 0.03f,
            LeadLeg = 58 + kick,
            TrailLeg = 46 - kick,
            LeadStep = 0,
            TrailStep = -0.02f,
        };
        pose = Pose.Lerp(pose, seated, weight);
    }

    /// <summary>Slides a sleeper along the floor's slope on the screen.</summary>
    public static void ShiftInBed(ref Pose pose, BodyState body, float cells)
    {
        const float CellAcross = 0.71f;
        const float CellUp = 0.41f;
        if (body is not (BodyState.Sleep or BodyState.SleepB))
            return;
        pose.Forward += cells * CellAcross;
        pose.Lift += cells * (body == BodyState.Sleep ? -CellUp : CellUp);
    }

    /// <summary>Keeps busy paws steady. Arms that are at work already stay as they are.</summary>
    public static void Hold(ref Pose pose, Grip grip)
    {
        const float HeldOut = 66;
        const float Steadiness = 0.85f;

        if (pose.Reach > 0)
            return;
        if (grip.Together)
        {
            (pose.Reach, pose.LeadArm, pose.TrailArm) = (1, 38, -56);
            return;
        }
        if (grip.Lead)
            pose.LeadArm = Maths.Lerp(pose.LeadArm, HeldOut, Steadiness);
        if (grip.Trail)
            pose.TrailArm = Maths.Lerp(pose.TrailArm, HeldOut, Steadiness);
    }

    /// <summary>Lets the head and the ears say what the face says, so that it also shows from behind.</summary>
    public static void Feel(ref Pose pose, FaceState face, float time)
    {
        var (tilt, nod, droop) = face switch
        {
            FaceState.Sleepy => (9 * Pulse(time * 0.4f, 0.6f), 0.025f * Pulse(time * 0.4f, 0.6f), 10),
            FaceState.Thinking => (-11, 0, 0),
            FaceState.Sad => (6, 0.025f, 24),
            FaceState.Surprized => (-3, -0.015f, -9),
            _ => (0f, 0f, 0f),
        };
        pose.HeadTilt += tilt;
        pose.Nod += nod;
        pose.EarDroop += droop;
    }

    public static void MovePet(ref Pose pose, float weight, float hops)
    {
        pose.PetHop = 0.14f * weight * Bounce(hops);
        pose.PetTilt = 12 * weight * Sway(hops / 2);
    }
}
