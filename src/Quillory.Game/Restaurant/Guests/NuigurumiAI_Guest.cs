namespace Quillory.Game.Restaurant;

/// <summary>Takes a guest through its visit, and fills in its report on the way. The staff move it on wherever it waits for them.</summary>
public sealed partial class NuigurumiAI_Guest : NuigurumiAI
{
    private const float RetrySeconds = 1;
    private const float ImpatienceSeconds = 2;

    private bool timeEmotion;

    public override NuigurumiAIMode mode => NuigurumiAIMode.Guest;

    public GuestState state { get; set; }

    /// <summary>The guide or cashier who is seeing to it.</summary>
    public NuigurumiAI_Shopper? targetShopper { get; set; }

    /// <summary>How long the present wait has felt. The staff see to the longest first.</summary>
    public float waitTime { get; set; }

    /// <summary>All the waiting that it will hold against the restaurant.</summary>
    public float stress { get; set; }

    public ShopObject? table { get; private set; }

    public ShopObject? chair { get; private set; }

    public ShopObject? register { get; private set; }

    public List<Food> orderFoods { get; } = [];

    public RestaurantReport report { get; } = new();

    public void Step()
    {
        AdvanceClocks();
        switch (state)
        {
            case GuestState.Entry when chair == null && nuigurumi.actionTimer <= 0:
                LookForChair();
                break;
            case GuestState.GoToSheet when !nuigurumi.isWalking:
                ApproachChair(chair!);
                break;
            case GuestState.Eating:
                Eat();
                break;
            case GuestState.GoToRegister:
                ApproachRegister();
                break;
            case GuestState.GoOut when HasArrived:
                roomMng.shopMng.SeeOff(this);
                break;
        }
    }

    /// <summary>Leaves the room at once, so that nobody counts it or walks round it for the rest of the frame.</summary>
    public void Vanish()
    {
        nuigurumi.StopWalk();
        Node.Active = false;
        Node.Destroy();
    }

    protected override void OnUpdate() => Step();

    private void AdvanceClocks()
    {
        report.stayTime += Time.Delta;
        switch (state)
        {
            case GuestState.Entry or GuestState.WaitCashier:
                Endure(Time.Delta);
                ShowImpatience();
                break;
            case GuestState.WaitFood:
            case GuestState.GoToRegister when !nuigurumi.isWalking:
                Endure(Time.Delta / 2);
                break;
            case GuestState.Eating:
                waitTime += Time.Delta / 2;
                break;
            default:
                (waitTime, timeEmotion) = (0, false);
                break;
        }
    }

    private void Endure(float seconds)
    {
        waitTime += seconds;
        stress += seconds;
    }

    private void ShowImpatience()
    {
        if (!GuestMood.ShowsImpatience(waitTime, timeEmotion))
            return;
        timeEmotion = true;
        Show(EmotionType.Time, ImpatienceSeconds);
    }
}
