namespace Quillory.Game.Town;

public sealed partial class TownSceneManager
{
    private const float durationFromTitle = 1;
    private const float TutorialGlideSeconds = 1;
    private const float DialogCheckSeconds = 0.25f;

    private static readonly CameraPose TitleView = new(default, new(330, 30, 0), 90);
    private static readonly CameraPose DoorstepView = new(default, new(350, 0, 0), 15);
    private static readonly CameraPose TutorialOverview = new(
        new(-22.49574f, 3.079543f, 34.77763f),
        new(340, 40, 0),
        80
    );
    private static readonly CameraPose TutorialCloseUp = TutorialOverview with { FieldOfView = 45 };

    /// <summary>Glides down to where the player last was, and hands the town over to them.</summary>
    public void EndTitle()
    {
        // A new game or an import may have changed the butler since the town was built.
        if (TitleSceneManager.isTitle)
            DrawButler();
        CameraMove(durationFromTitle);
        // Before the first tour they would lead to the storage, and the tour needs all that the player has.
        if (Player.HaveSeenTutorial(Tutorial.FirstRoom))
            AppearButtons();
        After(durationFromTitle, Welcome);
    }

    /// <summary>
    /// The first words ask for a pan and the second for a zoom or a turn, so each leaves the town to the player and
    /// goes on once they have done it; a plain tap still moves the words on and enters nothing.
    /// </summary>
    private void TutorialIslandMove()
    {
        CameraPose? still = null;
        LeftToPlayer panning = new([], () => HasMoved((from, to) => from.Position != to.Position)) { Ground = true };
        LeftToPlayer turning = new([], () => HasMoved(IsTurnedOrZoomed)) { Ground = true };
        singleTapMng.PansOnly = true;
        StoryManager.TellOnce(
            Player,
            Tutorial.IslandMove,
            then: () => singleTapMng.PansOnly = false,
            leftToPlayer: [panning, turning]
        );

        // Only the player moves the view once the glide down has ended.
        bool HasMoved(Func<CameraPose, CameraPose, bool> differs)
        {
            if (IsCameraMoving)
                return false;
            still ??= Pose;
            return differs(still.Value, Pose);
        }
    }

    private static bool IsTurnedOrZoomed(CameraPose from, CameraPose to) =>
        from.Angles != to.Angles || from.FieldOfView != to.FieldOfView;

    private void TutorialFoodShortage() => StoryManager.TellOnce(Player, Tutorial.FoodShortage);

    private void StartTitle()
    {
        EnableTownBuildingsCollider(false);
        EnableTouch(false);
        Pose = TitleView with { Position = FirstPlot };
    }

    private void ComeBack()
    {
        Pose = DoorstepView with { Position = CameraPose.Stored(FirstPlot).Position };
        EndTitle();
    }

    private void Welcome()
    {
        // The report of the takings comes first; the butler does not talk over it.
        if (Dialog.isOpen)
        {
            After(DialogCheckSeconds, Welcome);
            return;
        }
        if (!Player.HaveSeenTutorial(Tutorial.FirstRoom))
        {
            TutorialFirstTown();
            return;
        }
        if (!Player.HaveSeenTutorial(Tutorial.IslandMove))
            TutorialIslandMove();
        else if (!Player.HaveSeenTutorial(Tutorial.FoodShortage) && Player.CurrentFood() <= 0)
            TutorialFoodShortage();
        else if (ReviewManager.Check(Player))
            ReviewManager.Open(Player);
        EnableTownBuildingsCollider(true);
    }

    /// <summary>Shows the first plot, and leaves no other way on.</summary>
    private void TutorialFirstTown()
    {
        var panSpeed = singleTapMng.moveSpeed;
        (singleTapMng.Enabled, singleTapMng.moveSpeed) = (false, 0);
        foreach (var building in Buildings.Except([myBuildings[0]]))
        {
            building.SetActive(false);
            building.TapCollider.Destroy();
        }
        foreach (var button in PlayerStatusWindow.Instance?.Node.GetAllInChildren<Button>(includeInactive: true) ?? [])
            button.Interactable = false;
        HideButtons(false);
        StoryManager.StartTutorial(
            Player,
            Tutorial.FirstTown,
            [0, 0, 0],
            [() => GlideTo(TutorialOverview), ShowPlot],
            Finish
        );

        void ShowPlot()
        {
            myBuildings[0].SetActive(true);
            Focus.Position = FirstPlot;
            GlideTo(TutorialCloseUp);
        }

        void Finish()
        {
            Player.AddSeenTutorial(Tutorial.FirstTown);
            (singleTapMng.Enabled, singleTapMng.moveSpeed) = (true, panSpeed);
            // The last words ask for the house; a tap on it that closed them goes in.
            if (StoryManager.LastWordsTappedAt is { } point && IsFirstPlotAt(point))
                TapBuilding(myBuildings[0]);
        }
    }

    // A window left open under the talk takes that tap instead, as it would have without the talk.
    private bool IsFirstPlotAt(Vector2 point) =>
        SingleTapManager.UIRaycastResultsOn(point).Count == 0
        && singleTapMng.ObjectAt(point)?.GetInParents<TownSceneBuilding>() == myBuildings[0];

    private void GlideTo(CameraPose pose)
    {
        pose.Store();
        CameraMove(TutorialGlideSeconds);
    }
}
