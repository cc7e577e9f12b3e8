namespace Quillory.Game.Restaurant;

/// <summary>The kitchen: a cook and a recipe are chosen, the puzzle is played, and the dish joins the repertory.</summary>
public sealed partial class CookingSceneManager : Component
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const string NuigurumiBalloon = "NuigurumiBalloon";
    public const string RecipeBalloon = "RecipeBalloon";
    public const string NuigurumiBalloonRedraw = "NuigurumiBalloonRedraw";
    public const string RecipeBalloonRedraw = "RecipeBalloonRedraw";
    public const string PuzzleMode = "PuzzleMode";
    public const string PuzzleResult = "PuzzleResult";

    private const string LastCookKey = "lastCookingNuigurumi";
    private const float SecondsToPuzzle = 0.6f;
    private const float SecondsToCheer = 1;

    private static readonly Color Unknown = new(0.01f, 0.01f, 0.01f, 0.6f);
    private static readonly Vector2 RollWindowPosition = new(525, ScreenFrame.height - 180);

    public static CookingSceneManager? instance
    {
        get => GameContext.Current.Screens.Of<CookingSceneManager>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    public required Animator animator { get; init; }
    public required CookingPuzzleManager puzzleMng { get; init; }

    /// <summary>The cook.</summary>
    public required Nuigurumi nuigurumi { get; init; }

    public required CookBalloonView CookFacts { get; init; }
    public required RecipeBalloonView RecipeFacts { get; init; }

    /// <summary>The card that stands by the cook while a recipe is chosen.</summary>
    public required Node RecipeImage { get; init; }

    public required FoodDetailWindow ResultWindow { get; init; }

    public RecipeData? selectedRecipe { get; private set; }

    /// <summary>Whoever cooked last, or else the butler.</summary>
    public static NuigurumiData FirstCook(PlayerData player) =>
        player.NuigurumiDataOfId(SaveSystem.GetInt(LastCookKey)) ?? player.ButlerData();

    public void SetNuigurumi(NuigurumiData cook)
    {
        nuigurumi.Become(cook);
        MarkCook(cook);
        DrawWords();
        CookFacts.NuigurumiTasteLayer.Show(CookTaste.TasteFromNuigurumi(cook).Icons());
        animator.SetBool(NuigurumiBalloon, true);
        animator.SetTrigger(NuigurumiBalloonRedraw);
    }

    public void SetRecipe(RecipeData recipe)
    {
        MarkRecipe(recipe);
        DrawWords();
        RecipeFacts.RecipeRarityLayer.Value = recipe.rarity;
        RecipeFacts.RecipeTasteLayer.Show(CookTaste.TasteFromRecipe(recipe.code).Icons());
        DrawFoodImages(recipe.code, nuigurumi.data.MajorityColor());
        animator.SetBool(RecipeBalloon, true);
        animator.SetTrigger(RecipeBalloonRedraw);
    }

    public void TapCookingButton()
    {
        if (RecipeData.IsNullOrEmpty(selectedRecipe))
        {
            Tell("CookingScene_NotSelectRecipe", sound: true);
            return;
        }
        ChangeToPuzzleMode(selectedRecipe.code);
        SoundManager.PlayOkSound(vibrate: 2);
        if (!Player.HaveSeenTutorial(Tutorial.CookingPuzzle))
            StartPuzzleTutorial();
    }

    // Each tip leaves the board to the player: the next one comes up as soon as one is tapped away, and a swap begun
    // at once would otherwise only move the words on.
    private void StartPuzzleTutorial()
    {
        int[] positions = [0, 0, 0, 1, 0];
        StoryManager.StartTutorial(
            Player,
            Tutorial.CookingPuzzle,
            positions,
            leftToPlayer: [.. positions.Select(_ => puzzleMng.BoardUntilASwap())]
        );
    }

    /// <summary>The dish, the spent recipe and the cooked mark are saved together, before the player has seen them.</summary>
    public void PuzzleFinish(FoodData dish)
    {
        var recipe = selectedRecipe ?? throw new InvalidOperationException("A puzzle ended without a recipe.");
        Player.AddRepertory(dish);
        Player.AddHaveCookedFood(recipe.code);
        Player.RemoveRecipe(recipe);
        Player.AddSeenTutorial(Tutorial.Cooking);
        Player.AddSeenTutorial(Tutorial.CookingPuzzle);
        Player.Save();
        MarkRecipe(null);

        ResultWindow.SetFoodData(dish);
        animator.SetBool(PuzzleResult, true);
        After(SecondsToCheer, Cheer);
        BGMManager.Instance?.PlayJingleAfterFadeOut(Tracks.CookingFinish, SecondsToCheer, Tracks.BeforeCooking);
    }

    public void TapPuzzleFinishButton()
    {
        ChangeToMainMode();
        animator.SetBool(PuzzleResult, false);
        animator.SetBool(RecipeBalloon, false);
        After(SecondsToCheer, () => nuigurumi.StartAnimation(NuigurumiAction.Idle));
        SoundManager.PlayOkSound(vibrate: 1);
    }

    public void TapCookingNuigurumi() =>
        NuigurumiRollWindow.OpenM(Game, nuigurumi.Node, RollWindowPosition, removable: true);

    public void TapHelpButton() => HelpManager.OpenHelp(Player, "Cooking");

    public void TapExitButton()
    {
        // The cook who has just cooked may be the one to say so.
        Transition.LoadScene(
            Player,
            "RoomScene",
            ["ExitCooking0", "ExitCooking1", "ExitCooking2"],
            excludeRoomNuigurumi: false
        );
        SoundManager.PlayDoorSound(vibrate: 2);
    }

    protected override void OnFirstFrame()
    {
        instance = this;
        SetNuigurumi(nuigurumi.data);
        BGMManager.Instance?.PlayBGMAfterFadeOut(Tracks.BeforeCooking, 1);
        if (!Player.HaveSeenTutorial(Tutorial.Cooking))
            StoryManager.StartTutorial(
                Player,
                Tutorial.Cooking,
                positions: [2, 2, 2, 2],
                finishAction: OpenRecipesIfTapped
            );
    }

    // The last words ask for the recipes: a tap on their button that closed the words opens them too, unless a window
    // in front of the button takes it, as it would have without the words.
    private void OpenRecipesIfTapped()
    {
        if (
            StoryManager.LastWordsTappedAt is { } point
            && Node.Find("RecipeButton")?.Get<Button>() is { IsRunning: true } button
            && PointerInput.NodeAt(point)?.IsWithin(button.Node) == true
        )
            button.Click();
    }

    protected override void OnEnabled() => LocalizeText.LanguageChanged += DrawWords;

    protected override void OnDisabled() => LocalizeText.LanguageChanged -= DrawWords;

    // The cook can be renamed from here, in a scene that opens over this one.
    protected override void OnUpdate() => CookFacts.NameText.Text = nuigurumi.data.nuigurumiName;

    protected override void OnDestroyed()
    {
        ReleaseWindows();
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    private void DrawWords()
    {
        var nature = nuigurumi.data.parsonality;
        CookFacts.CookSkillText.Text = nature.LocalizedStringOfCookSkill();
        CookFacts.IntelligenceText.Text = nature.LocalizedStringOfIntelligence();
        if (selectedRecipe is not null)
            RecipeFacts.RecipeNameText.Text = selectedRecipe.localizedName(Player, footer: true);
        if (animator.GetBool(PuzzleResult))
            ResultWindow.DrawAll();
    }

    private void ChangeToMainMode() => animator.SetBool(PuzzleMode, false);

    private void ChangeToPuzzleMode(string foodCode)
    {
        puzzleMng.Prepare(foodCode);
        animator.SetBool(PuzzleMode, true);
        After(SecondsToPuzzle, puzzleMng.PuzzleStart);
        CloseWindow();
        SaveSystem.SetInt(LastCookKey, nuigurumi.data.id);
        SaveSystem.SaveToDisk();
        BGMManager.Instance?.PlayBGMAfterFadeOut(Tracks.Cooking, 0.5f);
    }

    /// <summary>A dish that has never been cooked shows only its shape.</summary>
    private void DrawFoodImages(string foodCode, int colorNo)
    {
        var dish = FoodData.NewDataOfCode(foodCode);
        dish.colorNo = colorNo;
        RecipeFacts.SecretMark.Active = !Player.HaveCookedRecipe(foodCode);
        if (RecipeFacts.SecretMark.Active)
            RecipeFacts.RecipeFoodImage.ShowSilhouette(dish, Unknown);
        else
            RecipeFacts.RecipeFoodImage.Show(dish);
    }

    private void Cheer()
    {
        Tell("CookingScene_PuzzleFinishAlert");
        nuigurumi.StartAnimation(NuigurumiAction.Jump);
        nuigurumi.StartAnimation(NuigurumiAction.Dance);
    }
}
