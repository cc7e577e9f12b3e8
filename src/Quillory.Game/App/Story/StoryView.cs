namespace Quillory.Game.App;

/// <summary>The teller at the left with a balloon beside it, at the height that each step asks for.</summary>
public static class StoryView
{
    private const float WalkSeconds = 0.45f;
    private const float OffScreen = -260;
    private const float TalkSeconds = 1.2f;
    private const string Speaking = "Speaking";

    /// <summary>How much of the talk shows while the player drags what it left to them.</summary>
    private const float MakingWayAlpha = 0.3f;

    /// <summary>From the middle of the screen, by balloon position; the last is for pictures.</summary>
    private static readonly float[] Heights = [300, -120, -350, -40];

    public static StoryManager Build(PlayerData player, NuigurumiData teller, int firstPosition)
    {
        var root = Kit.Canvas("Story", CanvasOrder.Story).With(new Animator()).Out(out Animator animator);
        var speaker = new Speaker(teller, height: 200);
        speaker.TakesTaps();
        var balloon = TalkBalloon.Build(out var text, out var picture, width: 520, Edge.Left, along: 0);
        var scene = Kit.Box("Talk", Device.ScreenWidth)
            .Centre(y: HeightOf(firstPosition))
            .With(
                speaker.Node.Left(104, y: -110).With(new KeptInSight()),
                balloon.Right(Theme.Margin).Fades(Speaking, by: animator).With(new KeptInSight())
            );
        var veil = Kit.Dim().With(new UiGroup { Alpha = 0.4f }).Fades(by: animator).IgnoresTaps();
        root.With(veil, scene, Kit.TapArea(out var anywhere, "StoryTapArea"));

        var story = root.Add(
            new StoryManager
            {
                Player = player,
                animator = animator,
                nuigurumi = speaker.Plush,
                BalloonText = text,
                BalloonImage = picture,
            }
        );
        // What a step leaves to the player takes their presses, but for those on the talk itself. A drag begun there
        // goes on under the talk, even where the balloon has come to lie over it since.
        anywhere.Node.Require<TapArea>().Shape = point =>
            !story.LeavesToPlayer(point)
            || (!story.IsPlayerBusy && (balloon.Rect().OnScreen.Contains(point) || speaker.Covers(point)));
        // Whatever the player carries there may pass under the talk, which makes way for it meanwhile.
        var talk = scene.Add<UiGroup>();
        scene.Follows(
            () => story.IsPlayerBusy,
            busy => (talk.Alpha, talk.BlocksTaps) = (1 - (1 - MakingWayAlpha) * busy, busy == 0)
        );
        var pressedAt = Vector2.Zero;
        anywhere.Pressed += pointer => pressedAt = pointer.Position;
        anywhere.Clicked += () => story.Tap(pressedAt);
        animator.SetBool(Motion.Appear, true);
        speaker.WalkIn(OffScreen, WalkSeconds, story.NextStory);
        animator
            .Machine()
            .State("Arriving")
            .State("Talking", TalkBalloon.Spelling(balloon, text).At(0, BeginTalking).Then(story.TapOk))
            .State("Leaving", new Clip(0).Then(Leave))
            .OnTrigger(StateMachine.Any, "Talking", StoryManager.Talk)
            .OnTrigger(StateMachine.Any, "Leaving", StoryManager.ExitFlag);
        return story;

        void BeginTalking()
        {
            animator.SetBool(Speaking, true);
            speaker.NuigurumiTalk(TalkSeconds);
            var (from, to) = (scene.Rect().Offset.Y, HeightOf(animator.GetInteger(StoryManager.Balloon)));
            scene.Tween(Ease.Seconds, t => scene.Centre(y: Maths.Lerp(from, to, t)));
        }

        // The player is done with the talk: what they tap while the teller walks off is meant for the screen below.
        void Leave()
        {
            anywhere.Node.Active = false;
            animator.SetBool(Speaking, false);
            animator.SetBool(Motion.Appear, false);
            speaker.WalkOff(OffScreen, WalkSeconds, story.DestroySelf);
        }
    }

    private static float HeightOf(int position) => Heights[Maths.Clamp(position, 0, Heights.Length - 1)];
}
