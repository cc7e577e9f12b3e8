namespace Quillory.Game.App;

/// <summary>A plush who says a few things, one balloon for each tap.</summary>
public sealed class StoryManager : Component
{
    public const string Talk = "Talk";
    public const string ExitFlag = "Exit";
    public const string Balloon = "Balloon";

    public const int HighPosition = 0;
    public const int UsualPosition = 1;
    public const int LowPosition = 2;

    private const int PicturePosition = 3;
    private const int MostTutorialSteps = 10;

    private readonly Queue<(string Code, int Position, Action? Action, LeftToPlayer? Left)> steps = [];
    private Action? finishAction;
    private Action<Vector2>? lastTapOnWorld;
    private bool tapOk;
    private LeftToPlayer? leftToPlayer;
    private bool isHandedOver;
    private bool isLookingUnder;
    private Vector2? groundPressedAt;
    private float groundPressTravel;
    private Vector2? lastWordsTappedAt;

    /// <summary>
    /// Where the last words were tapped away, while the finish action runs; otherwise none. A finish action can
    /// then do what that tap asked for on the screen below, as with a house that the last words name.
    /// </summary>
    public static Vector2? LastWordsTappedAt
    {
        get => Kept.LastWordsTappedAt;
        private set => Kept.LastWordsTappedAt = value;
    }

    /// <summary>Whose plush speaks, in words that know them.</summary>
    public required PlayerData Player { get; init; }

    public required Animator animator { get; init; }
    public required Nuigurumi nuigurumi { get; init; }
    public required Label BalloonText { get; init; }
    public required Image BalloonImage { get; init; }

    /// <param name="stringCodes">Text codes; one that has no text is said as it stands.</param>
    /// <param name="positions">For each step: 0 high, 1 in the middle (the default), 2 low.</param>
    /// <param name="actions">For each step, run when its balloon appears.</param>
    /// <param name="finishAction">Run when the teller has left.</param>
    /// <param name="teller">The butler, unless another is given.</param>
    /// <param name="leftToPlayer">For each step, what it leaves to the player while it is said.</param>
    /// <param name="lastTapOnWorld">Told where the last words were tapped away, when only the world lay under them.</param>
    public static void Open(
        PlayerData player,
        IReadOnlyList<string> stringCodes,
        IReadOnlyList<int>? positions = null,
        IReadOnlyList<Action?>? actions = null,
        Action? finishAction = null,
        NuigurumiData? teller = null,
        IReadOnlyList<LeftToPlayer?>? leftToPlayer = null,
        Action<Vector2>? lastTapOnWorld = null
    )
    {
        int PositionOf(int step) => step < positions?.Count ? positions[step] : UsualPosition;

        var story = StoryView.Build(player, teller ?? player.ButlerData(), PositionOf(0));
        story.Node.SetParent(GeneralSceneManager.instance?.Node);
        (story.finishAction, story.lastTapOnWorld) = (finishAction, lastTapOnWorld);
        foreach (var (i, code) in stringCodes.Index())
            story.steps.Enqueue(
                (code, PositionOf(i), actions?.ElementAtOrDefault(i), leftToPlayer?.ElementAtOrDefault(i))
            );
    }

    /// <summary>Tells the texts "Tutorial_" + name + 0, 1… up to the first that is missing.</summary>
    public static void StartTutorial(
        PlayerData player,
        Tutorial tutorial,
        IReadOnlyList<int>? positions = null,
        IReadOnlyList<Action?>? actions = null,
        Action? finishAction = null,
        NuigurumiData? teller = null,
        IReadOnlyList<LeftToPlayer?>? leftToPlayer = null
    )
    {
        var codes = Enumerable
            .Range(0, MostTutorialSteps)
            .Select(step => $"Tutorial_{tutorial}{step}")
            .TakeWhile(code => LocalizeText.StringOfCode(code).Length > 0);
        Open(player, [.. codes], positions, actions, finishAction, teller, leftToPlayer);
    }

    /// <summary>Starts a tutorial unless it has been heard to its end before.</summary>
    /// <param name="then">Run when the teller has left, or at once if there is nothing to tell.</param>
    public static void TellOnce(
        PlayerData player,
        Tutorial tutorial,
        NuigurumiData? teller = null,
        Action? then = null,
        int position = UsualPosition,
        IReadOnlyList<LeftToPlayer?>? leftToPlayer = null
    )
    {
        if (player.HaveSeenTutorial(tutorial))
            Finish();
        else
            StartTutorial(
                player,
                tutorial,
                [.. Enumerable.Repeat(position, MostTutorialSteps)],
                null,
                Finish,
                teller,
                leftToPlayer
            );

        void Finish()
        {
            player.AddSeenTutorial(tutorial);
            then?.Invoke();
        }
    }

    /// <summary>Whether the player is busy with what the step left to them: a press that began there is still down.</summary>
    public bool IsPlayerBusy => isHandedOver;

    /// <summary>Whether the step being said leaves a screen point to the player.</summary>
    public bool LeavesToPlayer(Vector2 screenPoint) =>
        leftToPlayer is { } left && (left.Covers(screenPoint) || (left.Ground && IsGroundUnder(screenPoint)));

    /// <summary>Whether only the world lies under the talk at a screen point, no control.</summary>
    private bool IsGroundUnder(Vector2 screenPoint)
    {
        // Looking under the talk asks its own tap area again, which then counts as the talk's.
        if (isLookingUnder)
            return false;
        isLookingUnder = true;
        try
        {
            return PointerInput.Raycast(screenPoint).TrueForAll(node => node.IsWithin(Node));
        }
        finally
        {
            isLookingUnder = false;
        }
    }

    public void NextStory()
    {
        tapOk = false;
        leftToPlayer = null;
        if (!steps.TryDequeue(out var step))
        {
            animator.SetTrigger(ExitFlag);
            return;
        }
        leftToPlayer = step.Left;
        var words = nuigurumi.data.TalkWordsByStringCode(Player, step.Code);
        var page = TalkPage.Parse(words.Length > 0 ? words : nuigurumi.data.TalkWords(Player, step.Code));
        page.ShowOn(BalloonText, BalloonImage);
        animator.SetInteger(Balloon, page.Picture is null ? step.Position : PicturePosition);
        animator.SetTrigger(Talk);
        step.Action?.Invoke();
    }

    public void TapOk() => tapOk = true;

    protected override void OnUpdate()
    {
        FollowTheHandedOverPress();
        // The player did what the words asked, so they have been heeded as a tap would have.
        if (leftToPlayer?.IsDone?.Invoke() == true)
            NextStory();
    }

    private void FollowTheHandedOverPress()
    {
        if (Touches.All is not [var touch, ..] || leftToPlayer is null)
            (isHandedOver, groundPressedAt) = (false, null);
        else if (touch.Phase == TouchPhase.Began)
            BeginHandOver(touch.Position);
        else if (groundPressedAt is { } start)
            FollowTheGroundPress(touch, start);
    }

    private void BeginHandOver(Vector2 point)
    {
        var under = PointerInput.NodeAt(point);
        isHandedOver = under?.IsWithin(Node) != true;
        (groundPressedAt, groundPressTravel) = (leftToPlayer is { Ground: true } && under is null ? point : null, 0);
    }

    // A press on the world that never strayed was no drag: it was meant for the talk.
    private void FollowTheGroundPress(Touch touch, Vector2 start)
    {
        groundPressTravel = MathF.Max(groundPressTravel, Vector2.Distance(touch.Position, start));
        if (!touch.IsLifted)
            return;
        groundPressedAt = null;
        if (touch.Phase == TouchPhase.Ended && groundPressTravel < SingleTapManager.StillRadius)
            Tap(touch.Position);
    }

    /// <param name="at">
    /// Where the screen was tapped. The last words tapped over the button that a tutorial points at also press it
    /// once the teller has left, as the player meant; otherwise the button would need a second tap. That holds too
    /// for a hand that appears only as the teller leaves, over the button that the last words named.
    /// </param>
    public void Tap(Vector2? at = null)
    {
        if (!tapOk)
            return;
        SoundManager.PlayClickSound(1);
        if (steps.Count == 0)
            TellOfLastTap(at);
        NextStory();
    }

    // Told at once, while the world under the point is still where the player saw it.
    private void TellOfLastTap(Vector2? at)
    {
        lastWordsTappedAt = at;
        if (at is { } point && IsGroundUnder(point))
            lastTapOnWorld?.Invoke(point);
    }

    public void DestroySelf()
    {
        Node.Destroy();
        LastWordsTappedAt = lastWordsTappedAt;
        try
        {
            finishAction?.Invoke();
        }
        finally
        {
            LastWordsTappedAt = null;
        }
        if (
            lastWordsTappedAt is { } point
            && TutorialButton.Instance is { IsDestroyed: false } pointer
            && pointer.Covers(point)
        )
            pointer.Tap();
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public Vector2? LastWordsTappedAt;
    }
}
