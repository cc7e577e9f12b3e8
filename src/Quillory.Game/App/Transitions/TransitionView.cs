/*
 * Builds the patchwork and tunnel curtains that hide a scene change, and the bare mask that blocks
 * taps while a scene is added on top. Each curtain is a Transition with an Animator, to which
 * Plays gives its states. The closing clip calls EnterCheckPoint once the view is covered, which
 * loads the scene. StartExit later sets off the opening clip, whose end destroys the curtain.
 */
namespace Quillory.Game.App;

/// <summary>The curtains. Each takes every tap from the moment that it is made.</summary>
public static class TransitionView
{
    /// <summary>
    /// The slowest square needs 0.8 seconds, so at 0.85 the whole patchwork lies flat before the
    /// scene is replaced.
    /// </summary>
    private const float ClosedAt = Patchwork.LongestFlip + 0.05f;
    private const float EnterSeconds = 1.6f;
    private const float WalkSeconds = 0.55f;
    private const float TunnelSeconds = 0.6f;
    private const float FloorHeight = -190;
    private const float OffScreen = 520;

    public static Transition BuildPatchwork(NuigurumiData speaker, string line)
    {
        var curtain = Curtain("Curtain");
        var patchwork = new Patchwork(curtain.Node);
        var figure = new Speaker(speaker, height: 250);
        var balloon = Kit.Balloon("Line", 600, 170).Centre(y: 260).With(Kit.Label(out var text, 32).Inside(26));
        var rug = Kit.Picture("Frame_Rug").Centre(y: FloorHeight).Pops("Cast", by: curtain.Animator);
        text.Text = Markup.Colored(line);
        curtain.Node.With(rug, figure.Node.Centre(y: FloorHeight), balloon.Pops("Talk", by: curtain.Animator));

        // The plush sets off at 0.85 - 0.55 = 0.3 seconds, and so reaches its place just as the
        // curtain closes.
        const float Arrival = ClosedAt - WalkSeconds;
        var enter = new Clip(EnterSeconds)
            .Tween(0, ClosedAt, t => patchwork.PatchworkUpdate(t * ClosedAt), Ease.Linear)
            .At(0, () => SoundManager.PlaySound(SoundEffects.Curtain))
            .At(Arrival, () => curtain.Animator.SetBool("Cast", true))
            .At(Arrival, () => figure.WalkIn(-OffScreen, WalkSeconds, then: () => figure.NuigurumiTalk(1)))
            .At(ClosedAt - Ease.Seconds, () => curtain.Animator.SetBool("Talk", line.Length > 0))
            .At(ClosedAt, curtain.EnterCheckPoint);
        // Runs the patchwork's time backwards from 0.85. A square with a flip of 0.8 seconds
        // starts to lift after 0.05, one of 0.2 only after 0.65.
        var exit = new Clip(ClosedAt)
            .Tween(t => patchwork.PatchworkUpdate((1 - t) * ClosedAt), Ease.Linear)
            .At(0, () => curtain.Animator.SetBool("Talk", false))
            .At(0, () => curtain.Animator.SetBool("Cast", false))
            .At(0, () => figure.WalkOff(OffScreen, WalkSeconds));
        return Plays(curtain, enter, exit);
    }

    public static Transition BuildTunnel()
    {
        var curtain = Curtain("Tunnel");
        var tunnel = Kit.Picture("Curtain_Tunnel").Under(curtain.Node);
        var group = tunnel.Add(new UiGroup { Alpha = 0 });
        var enter = new Clip(TunnelSeconds).Tween(t => Rush(t, t)).Then(curtain.EnterCheckPoint);
        return Plays(curtain, enter, new Clip(TunnelSeconds).Tween(t => Rush(1 + 3 * t, 1 - t), Ease.In));

        // Closing scales the picture from 1 to 1.5 as it fades in. Opening goes on from 1.5 to 3
        // as it fades out, so there is no jump between the clips.
        void Rush(float depth, float alpha) => (tunnel.LocalScale, group.Alpha) = (new(1 + depth / 2), alpha);
    }

    public static Node BuildMask() => Kit.Canvas("SceneLoadMask", CanvasOrder.Curtain).BlocksTouches();

    private static Transition Curtain(string name)
    {
        var root = BuildMask().Named(name);
        return root.Add(new Transition { Animator = root.Add<Animator>() });
    }

    /// <summary>
    /// Nothing moves in Open until Transition.Begin sets the Enter trigger.
    /// </summary>
    private static Transition Plays(Transition curtain, Clip enter, Clip exit)
    {
        curtain
            .Animator.Machine()
            .State("Open")
            .State("Closing", enter)
            .State("Opening", exit.Then(curtain.ExitFinish))
            .OnTrigger("Open", "Closing", Transition.Enter)
            .OnTrigger("Closing", "Opening", Transition.ExitFlag);
        return curtain;
    }
}
