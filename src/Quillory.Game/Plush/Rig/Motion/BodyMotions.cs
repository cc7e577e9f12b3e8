/*
 * Computes the pose of a plush's body for a state and a moment, from the rhythms in Beat and
 * without keeping anything between calls. Of picks the method for the state. Several poses build
 * on another: Talk and Eat change parts of Idle, Run exaggerates Waddle, and the kitchen poses
 * fill in AtCounter. Most states follow the running time, whereas Damaged needs the time since its
 * own start.
 */
using static Quillory.Game.Plush.Beat;
using static Quillory.Game.Plush.Nuigurumi;

namespace Quillory.Game.Plush;

/// <summary>The choreography of every body state, as a pose for each moment. The numbers are tuned by eye.</summary>
internal static class BodyMotions
{
    /// <param name="time">Runs on through changes of state, and differs from plush to plush.</param>
    /// <param name="sinceStart">Counts from the start of this state.</param>
    public static Pose Of(BodyState state, float time, float sinceStart) =>
        state switch
        {
            BodyState.Idle => Idle(time),
            BodyState.Joyful => Joyful(time),
            BodyState.Walk => Waddle(time * 2, 1),
            BodyState.Run => Run(time * 3.4f),
            BodyState.Dance => Dance(time),
            BodyState.Talk => Talk(time),
            BodyState.Eat => Eat(time),
            BodyState.WorkHand => Work(time),
            BodyState.Holded => Dangle(time),
            BodyState.Damaged => Reel(sinceStart),
            BodyState.UsePan => TossPan(time),
            BodyState.Boil => Stir(time),
            BodyState.Fry => Fry(time),
            BodyState.Sleep => Sleep(time) with { Roll = -62, Forward = 0.42f, Lift = -0.06f },
            BodyState.SleepB => Sleep(time) with { Roll = -108, Forward = 0.46f, Lift = 0.36f },
            _ => Pose.Rest,
        };

    /// <summary>
    /// Nod and ears use the breathing rhythm 0.1 and 0.2 cycles late, so they trail after the body.
    /// The head tilt and ear twitch come at the end of every 7.3 and 4.1 units of time, periods
    /// that differ so that the two seldom coincide.
    /// </summary>
    private static Pose Idle(float t)
    {
        var breath = Sway(t * 0.5f);
        return new Pose
        {
            Squash = 0.018f * breath,
            Nod = 0.008f * Sway(t * 0.5f - 0.1f),
            HeadTilt = 1.5f * Sway(t * 0.19f) - 7 * Pulse(t / 7.3f, 0.25f),
            LeadArm = 29 + 3 * breath,
            TrailArm = 29 + 3 * breath,
            EarDroop = 2 * Sway(t * 0.5f - 0.2f),
            EarSway = 10 * Pulse(t / 4.1f, 0.07f),
            Wag = 5 * Sway(t * 0.6f),
        };
    }

    private static Pose Joyful(float t)
    {
        // Hops run at twice the rate of the sway, so the plush leans to the other side on each
        // hop. Changing one rate alone breaks this link.
        var (hop, side) = (Bounce(t * 2.2f), Sway(t * 1.1f));
        return new Pose
        {
            Lift = 0.045f * hop,
            Squash = 0.05f - 0.08f * hop,
            Lean = 3 * side,
            HeadTilt = 6 * Sway(t * 1.1f - 0.1f),
            LeadArm = 45 + 40 * hop,
            TrailArm = 45 + 40 * hop,
            EarDroop = 9 * Bounce(t * 2.2f - 0.25f),
            Wag = 14 * Sway(t * 3.3f),
        };
    }

    /// <summary>
    /// One stride holds two steps. The arms swing against the leg of the same side, and vigour
    /// scales the swing, the lift and the steps but not the squash.
    /// </summary>
    private static Pose Waddle(float strides, float vigour)
    {
        // The rise runs a quarter cycle ahead of the swing, which makes it positive exactly while
        // the lead leg's angle grows. LeadStep and TrailStep use its two signs, so one foot is
        // lifted at a time, as its own leg swings through.
        var (swing, rise) = (Sway(strides) * vigour, Sway(strides + 0.25f) * vigour);
        // The half-cycle shift puts the body at its highest when the legs pass each other and on
        // the ground when they are furthest apart.
        var hop = Bounce(strides * 2 + 0.5f);
        return new Pose
        {
            Lift = 0.025f * hop * vigour,
            Squash = 0.03f - 0.045f * hop,
            Roll = -3.5f * rise,
            Lean = 2,
            HeadTilt = 3 * Sway(strides + 0.1f),
            LeadArm = 30 - 20 * swing,
            TrailArm = 24 + 24 * swing,
            LeadLeg = 24 * swing,
            TrailLeg = -24 * swing,
            LeadStep = 0.04f * MathF.Max(rise, 0),
            TrailStep = 0.04f * MathF.Max(-rise, 0),
            EarDroop = 6 * Bounce(strides * 2 + 0.25f),
            EarSway = 4 * swing,
            Wag = 9 * swing,
        };
    }

    private static Pose Run(float strides)
    {
        var pose = Waddle(strides, 1.8f);
        // Waddle's roll reaches 6.3 each way at this vigour; a third of it around 7 keeps the
        // runner tilted between 4.9 and 9.1.
        pose.Roll = 7 + pose.Roll / 3;
        pose.Lean = 6;
        pose.HeadTilt -= 7;
        pose.LeadArm += 25;
        pose.TrailArm += 20;
        pose.EarSway -= 14;
        return pose;
    }

    private static Pose Dance(float t)
    {
        // With two hops to a sway, the plush lands upright and is highest when it leans furthest.
        // The legs use opposite signs of the sway, so they kick in turn.
        var (side, hop) = (Sway(t * 1.25f), Bounce(t * 2.5f));
        return new Pose
        {
            Forward = 0.07f * Sway(t * 1.25f - 0.25f),
            Lift = 0.09f * hop,
            Squash = 0.08f - 0.13f * hop,
            Roll = 8 * side,
            HeadTilt = 9 * Sway(t * 1.25f - 0.12f),
            LeadArm = 68 - 48 * side,
            TrailArm = 68 + 48 * side,
            LeadLeg = 38 * MathF.Max(-side, 0),
            TrailLeg = -38 * MathF.Max(side, 0),
            EarSway = 13 * Sway(t * 1.25f - 0.25f),
            Wag = 18 * Sway(t * 2.5f),
        };
    }

    /// <summary>
    /// Breathing, ears and tail stay as in Idle. The lead arm gestures between 54 and 102, and the
    /// other joins in for the last 40% of each cycle.
    /// </summary>
    private static Pose Talk(float t) =>
        Idle(t) with
        {
            Lean = 2 + 2 * Sway(t * 0.8f),
            Nod = 0.018f * Bounce(t * 2.6f),
            HeadTilt = 4 * Sway(t * 0.65f),
            LeadArm = 78 + 24 * Sway(t * 1.7f),
            TrailArm = 28 + 40 * Pulse(t * 0.45f, 0.4f),
        };

    private static Pose Eat(float t)
    {
        // The rate and share are the same as in FaceMotions.Munch, so that the mouth opens as the
        // paw comes up. Change both together.
        var bite = Pulse(t * 0.8f, 0.6f);
        return Idle(t) with
        {
            Reach = 1,
            Lean = 5 - 4 * bite,
            Nod = 0.02f * bite + 0.008f * Bounce(t * 4),
            HeadTilt = 4 * bite,
            LeadArm = 62 + 50 * bite,
            TrailArm = -32,
            Wrist = 70 - 135 * bite,
            Wag = 12 * Sway(t * 2.4f),
        };
    }

    /// <summary>Bent over a counter, with the arms still to be placed.</summary>
    private static Pose AtCounter(float beats) =>
        new()
        {
            Reach = 1,
            Lean = 4,
            Squash = 0.025f * Swell(beats),
            HeadTilt = 3 + 2 * Sway(beats / 4),
            EarDroop = 5 * Swell(beats - 0.2f),
            Wag = 8 * Sway(beats / 2),
        };

    private static Pose Work(float t)
    {
        var pat = Sway(t * 3.2f);
        // The wrist turns back by as much as the arm swings up, so that the two angles always add
        // up to 144.
        return AtCounter(t * 3.2f) with { LeadArm = 72 + 22 * pat, TrailArm = -55 + 20 * pat, Wrist = 72 - 22 * pat };
    }

    private static Pose TossPan(float t)
    {
        var toss = Pulse(t * 0.9f, 0.4f);
        // The shaking fades as the toss builds and is gone at its peak, so the two movements don't
        // fight over the lead arm.
        var shake = Sway(t * 3.6f) * (1 - toss);
        return AtCounter(t * 1.8f) with
        {
            Lift = 0.03f * toss,
            Lean = 4 + 2 * shake - 9 * toss,
            LeadArm = 66 + 7 * shake + 22 * toss,
            TrailArm = 35 + 35 * toss,
            Tool = toss,
        };
    }

    /// <summary>
    /// The body and the lead arm move a quarter cycle apart, which turns two plain sways into a
    /// round stirring motion. Tool swells twice in each round.
    /// </summary>
    private static Pose Stir(float t) =>
        AtCounter(t * 1.3f) with
        {
            Forward = 0.015f * Sway(t * 1.3f),
            HeadTilt = 3 + 5 * Sway(t * 0.65f),
            LeadArm = 88 + 13 * Sway(t * 1.3f + 0.25f),
            TrailArm = -58 - 10 * Sway(t * 1.3f),
            Tool = Swell(t * 2.6f),
        };

    private static Pose Fry(float t)
    {
        // A flinch fills the last fifth of every 2 units of time: the head jerks from 3 to -10 and
        // the trail arm flies up from 20 to 90.
        var flinch = Pulse(t * 0.5f, 0.2f);
        return AtCounter(t * 2) with
        {
            HeadTilt = 3 - 13 * flinch,
            LeadArm = 92 + 9 * Sway(t * 2),
            TrailArm = 20 + 70 * flinch,
            Wrist = 118 + 10 * Sway(t * 4),
            EarDroop = 16 * flinch,
            Tool = 0.6f * Swell(t * 7),
        };
    }

    /// <summary>
    /// The body swings slowly while the limbs thrash more than three times as fast, with arms and
    /// legs each moving in opposition.
    /// </summary>
    private static Pose Dangle(float t)
    {
        var (swing, flail) = (Sway(t * 1.2f), Sway(t * 4));
        return new Pose
        {
            Lift = 0.06f,
            Squash = -0.04f,
            Roll = 5 * swing,
            Forward = -0.09f * swing,
            HeadTilt = -3 * swing,
            LeadArm = 82 + 30 * flail,
            TrailArm = 82 - 30 * flail,
            LeadLeg = 30 * flail,
            TrailLeg = -30 * flail,
            EarDroop = 10,
            EarSway = 7 * Sway(t * 2),
            Wag = 16 * flail,
        };
    }

    /// <summary>Knocked flat for an instant, then wobbling.</summary>
    private static Pose Reel(float t)
    {
        // Decays from 1 at the start to about 0.17 after half a unit and 0.03 after one. With the
        // running time it would have faded before the blow, so Of passes sinceStart.
        var shock = MathF.Exp(-3.5f * t);
        return new Pose
        {
            Squash = 0.22f * shock * Sway(t * 3 + 0.25f),
            Roll = -5 - 14 * shock,
            HeadTilt = 7 * Sway(t * 1.6f),
            LeadArm = 100,
            TrailArm = 70,
            LeadLeg = 35,
            LeadStep = 0.02f,
            EarDroop = 22,
            Wag = 20,
        };
    }

    /// <summary>
    /// Leaves out Roll, Forward and Lift, which Of adds to lay the plush down in one of two
    /// positions. The breathing rate of 0.35 is also that of the bubble in FaceMotions.Sleep.
    /// </summary>
    private static Pose Sleep(float t) =>
        new()
        {
            Squash = 0.025f * Sway(t * 0.35f),
            HeadTilt = 6,
            LeadArm = 38,
            TrailArm = -35 + 4 * Sway(t * 0.35f),
            LeadLeg = 14,
            TrailLeg = 8,
            EarDroop = 12,
        };
}
