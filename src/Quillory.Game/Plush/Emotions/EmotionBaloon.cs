namespace Quillory.Game.Plush;

/// <summary>A speech bubble over a plush, with a feeling or a dish in it. A clover and a bright idea can be tapped.</summary>
public sealed class EmotionBaloon : Component
{
    private const float TapRadius = 50;

    /// <summary>What a tap gives: <see cref="EmotionType.Clover"/>, <see cref="EmotionType.Flash"/> or nothing.</summary>
    private EmotionType? gift;
    private PlayerData? receiver;
    private int recipeRarity;

    /// <summary>Set while a restaurant is fast-forwarded: no balloon is made, and nothing else waits to be seen.</summary>
    public static bool Hidden
    {
        get => Kept.Hidden;
        set => Kept.Hidden = value;
    }
    public required Animator animator { get; init; }

    /// <summary>The middle of the bubble.</summary>
    public required Node viewLayer { get; init; }

    public required SpriteRenderer BalloonSprite { get; init; }

    /// <summary>Seconds until it closes; with none it stays until it is told to.</summary>
    public float actionTime { get; set; }

    public RoomObject? showObject { get; private set; }

    private Vector2 ScreenPoint => Camera.Main?.WorldToScreen(viewLayer.Position).XY() ?? viewLayer.Position.XY();

    /// <summary>Shows a likeness of an object, usually a dish, or an empty bubble.</summary>
    public static EmotionBaloon? Appear(RoomObject? showObject, Nuigurumi nuigurumi, float time)
    {
        if (Hidden || nuigurumi.Screen == null)
            return null;
        var balloon = EmotionBaloonView.Build(
            nuigurumi.Screen,
            showObject,
            nuigurumi.OrderInLayerOfGrid() + RoomOrders.Balloon
        );
        (balloon.showObject, balloon.actionTime) = (showObject, time);
        return balloon;
    }

    /// <param name="bullet">A star also flies to the restaurant's rating.</param>
    public static EmotionBaloon? Appear(EmotionType emotion, Nuigurumi nuigurumi, float time, bool bullet = false)
    {
        if (Appear(showObject: null, nuigurumi, time) is not { } balloon)
            return null;
        balloon.BalloonSprite.Sprite = EmotionBaloonView.SpriteOf(emotion);
        if (emotion == EmotionType.Star && bullet)
            RestaurantStatusBullet.StarBullet(
                balloon.ScreenPoint,
                () => RestaurantStatusWindow.Instance?.StarGetAnimation()
            );
        return balloon;
    }

    /// <summary>A clover or a bright idea that the receiver gets by tapping it.</summary>
    public static EmotionBaloon? Offer(PlayerData receiver, EmotionType gift, Nuigurumi nuigurumi, float time)
    {
        if (gift is not (EmotionType.Clover or EmotionType.Flash))
            throw new ArgumentOutOfRangeException(nameof(gift), gift, "Only a clover or a bright idea is a gift.");
        if (Appear(gift, nuigurumi, time) is not { } balloon)
            return null;
        if (gift == EmotionType.Flash)
            balloon.recipeRarity = DrawRecipeRarity(
                nuigurumi.Node.GetInParents<RoomManager>()?.roomStatus.CurrentStar() ?? 0
            );
        (balloon.gift, balloon.receiver) = (gift, receiver);
        return balloon;
    }

    public void Disappear() => animator.SetBool(Bubble.DisappearFlag, true);

    public void SelfDestroy() => Node.Destroy();

    /// <summary>Hands over the balloon's gift, once.</summary>
    public void TapBalloon()
    {
        if (receiver is not { } player)
            return;
        if (gift == EmotionType.Clover)
            RestaurantStatusBullet.StarBullet(ScreenPoint, () => GiveClover(player));
        else if (gift == EmotionType.Flash)
            GiveRecipe(player);
        (gift, receiver) = (null, null);
    }

    protected override void OnUpdate()
    {
        if (actionTime > 0 && (actionTime -= Time.Delta) <= 0)
            Disappear();
        if (gift is not null && IsPressed())
            TapBalloon();
    }

    private static int DrawRecipeRarity(float stars)
    {
        var draw = Chance.Range(0, 100);
        if (draw < (stars - 3) * 10)
            return 3;
        return draw < (stars - 1) * 15 ? 2 : 1;
    }

    /// <summary>Saved at once, as every action is: a player may tap many balloons before anything else saves.</summary>
    private static void GiveClover(PlayerData player)
    {
        player.AddClover(1);
        player.Save();
    }

    private bool IsPressed() =>
        Touches.All is [{ Phase: TouchPhase.Began } touch, ..]
        && Vector2.Distance(touch.Position, ScreenPoint) < TapRadius;

    private void GiveRecipe(PlayerData player)
    {
        var recipe = new RecipeData(FoodMaster.RandomCodeOfRarity(recipeRarity, FoodType.None));
        player.AddRecipe(recipe);
        player.Save();
        if (RoomSceneManager.IsOwnRoomOpen)
            RestaurantStatusBullet.RecipeBullet(ScreenPoint, recipeRarity, Announce);
        else
            Announce();

        void Announce() =>
            ItemIcons.ShowReceived(
                player,
                LocalizeText.StringOfCode("Room_FlashRecipe"),
                LocalizeText.StringOfCode("Room_FlashRecipeTitle"),
                [recipe]
            );
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public bool Hidden;
    }
}
