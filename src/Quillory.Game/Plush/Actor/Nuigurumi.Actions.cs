/*
 * Plays actions and reactions on the plush figure. StartAnimation with an action is the main way
 * in: it turns away what a sleeper ignores, applies the ActionLook, then runs the extras and sets
 * the posture. Being held, damaged or joyful goes through React instead, which wakes the figure
 * without asking. Both ways share the sleeping flag, and nothing moves while there is no animator.
 */
namespace Quillory.Game.Plush;

public partial class Nuigurumi
{
    /// <summary>Puts cookware over the appliance in the next cell.</summary>
    private const int CookwareOrder = 130;
    private const float DyeRate = 0.9f;
    /// <summary>
    /// Taken off once for each cell of the bed beyond the first.
    /// </summary>
    private const float SleeperFromFootEnd = 0.35f;

    /// <summary>
    /// Used for dye numbers below 1, which name no colour.
    /// </summary>
    private static readonly Color Mud = new(0.3f, 0.1f, 0);

    /// <summary>
    /// What the sets were last told to show, so that repeating an action does not set them again.
    /// </summary>
    private Cutlery heldCutlery;

    /// <summary>Whether the present action's animation outlasts its time.</summary>
    public bool keepAnimation { get; set; }

    /// <summary>
    /// While this is true, even another Sleep only makes it mumble, so LieDown does not raise the
    /// drawing order a second time.
    /// </summary>
    public bool sleeping { get; private set; }

    /// <summary>Shows an action. A sleeper wakes only to get up or move; otherwise it just mumbles.</summary>
    public void StartAnimation(NuigurumiAction na)
    {
        // Returns before the sleeping flag changes, so a figure without an animator never counts
        // as asleep through this method.
        if (animator is null)
            return;
        if (sleeping && !GetsUpFor(na))
        {
            animator.Face = FaceState.Talk;
            return;
        }
        sleeping = na == NuigurumiAction.Sleep;
        ShuffleOrder();
        // Has to come before the extras, because LieDown may replace the Sleep body set here with
        // SleepB.
        Show(ActionLook.Of(na), animator);
        PlayExtrasOf(na);
        // Other actions, such as Talk or Eat, keep the present posture, so a seated figure can eat
        // without getting up.
        if (na == NuigurumiAction.SitDown)
            SitDown();
        else if (sleeping || GetsUpFor(na))
            Stand();
        // Also brings back a shadow that HoldedAnimation hid, as soon as any action other than
        // sleep is shown.
        animator.ShadowHidden = sleeping;
    }

    /// <summary>
    /// The overloads for a single face or body skip the sleep check and leave keepAnimation,
    /// cutlery and pet alone.
    /// </summary>
    public void StartAnimation(FaceState f) => animator?.Face = f;

    public void StartAnimation(BodyState b) => animator?.Body = b;

    /// <summary>
    /// The Jump actions come through here too, so while the balloon is hidden they still set the
    /// face but do not leap.
    /// </summary>
    public void StartAnimation(Jump j)
    {
        if (!EmotionBaloon.Hidden)
            animator?.Jump(j);
    }

    public void UseCutlery(Cutlery cutlery)
    {
        if (cutlery == heldCutlery)
            return;
        heldCutlery = cutlery;
        // Tells all the sets, not just that of the present direction, so a turn does not change
        // what it holds.
        foreach (var set in sets)
            set.UseCutlery(cutlery);
    }

    /// <summary>Flails, as when it is picked up or falls.</summary>
    public void HoldedAnimation()
    {
        React(FaceState.Panic, BodyState.Holded);
        animator?.ShadowHidden = true;
    }

    public void FinishHoldedAnimation()
    {
        StartAnimation(FaceState.Idle);
        StartAnimation(BodyState.Idle);
        animator?.ShadowHidden = false;
    }

    public void DamagedAnimation()
    {
        // The shadow is shown again because the figure may have been held, which hides it.
        React(FaceState.Surprized, BodyState.Damaged);
        animator?.ShadowHidden = false;
    }

    public void JoyfulAnimation() => React(FaceState.Idle, BodyState.Joyful);

    /// <summary>
    /// Serves twice: these actions wake a sleeper, and they also make a seated figure stand.
    /// </summary>
    private static bool GetsUpFor(NuigurumiAction action) =>
        action
            is NuigurumiAction.Stand
                or NuigurumiAction.Walk
                or NuigurumiAction.Run
                or NuigurumiAction.Jump
                or NuigurumiAction.MiniJump;

    private void Show(ActionLook look, PlushAnimator figure)
    {
        keepAnimation = look.IsKept;
        // A null falls back to the figure's own present value.
        figure.Body = look.Body ?? figure.Body;
        figure.Face = look.Face ?? figure.Face;
        figure.ReturnToIdleWithDuration = look.ReturnsToIdle ?? figure.ReturnToIdleWithDuration;
        UseCutlery(look.Cutlery);
        SetPetAnimation(look.Pet.Speed, look.Pet.Weight);
    }

    private void PlayExtrasOf(NuigurumiAction action)
    {
        var set = SpriteOfCurrentDirection();
        switch (action)
        {
            case NuigurumiAction.Jump:
                StartAnimation(Jump.Jump);
                break;
            case NuigurumiAction.MiniJump:
                StartAnimation(Jump.JumpMini);
                break;
            case NuigurumiAction.UsePan:
                BringToFront(set.Pan);
                break;
            case NuigurumiAction.Boil:
                BringToFront(set.Pot);
                break;
            case NuigurumiAction.Fry:
                BringToFront(set.Fryer);
                break;
            // Takes the colour of whatever it stands on. With nothing under it, no case matches
            // and it keeps its colours.
            case NuigurumiAction.Dyed when RoomObjectUnder() is { } vat:
                DyeIn(vat.furnitureData.colorNo);
                break;
            case NuigurumiAction.Sleep:
                LieDown();
                break;
        }
    }

    private void BringToFront(SpriteRenderer? cookware)
    {
        // Seen from behind, the cookware keeps its order. From the front, a grid order of 1000
        // would give 1130.
        if (ShowsFront)
            cookware?.Order = OrderInLayerOfGrid() + CookwareOrder;
    }

    // Parts that take no colour keep their own, and so does a dish in its hands.
    private void DyeIn(int colorNo)
    {
        var dye = colorNo < 1 ? Mud : ROColor.ColorOfNo(colorNo, DyeRate, 1);
        foreach (var sprite in spriteRenderers)
        {
            if (
                sprite.Material == SpriteMaterial.ColorChange
                && sprite.Color != Color.Black
                && sprite.Color != Color.Red
            )
                sprite.Color = dye;
        }
    }

    // It sleeps face up, so one that faced away turns round and lies with its head towards the camera.
    private void LieDown()
    {
        // In a bed two cells long, a sleeper on the bed's own cell gets 0 - 0.35 = -0.35, and one
        // a cell behind it, against the bed's direction, gets 1 - 0.35 = 0.65. The difference of
        // one cell brings both to the same spot. Without a bed there is no shift.
        var shift = RoomObjectUnder() is { nuigurumiAction: NuigurumiAction.Sleep } bed ? WayToPillowOf(bed) : 0;
        animator?.BedShift = shift;
        // Worked out before the turn below, since turning changes what ShowsFront says.
        var reachesNearerCell = !ShowsFront || shift > 0;
        if (!ShowsFront)
        {
            DirectionChange(yRotation == 90 ? 0 : 270);
            StartAnimation(BodyState.SleepB);
        }
        if (!reachesNearerCell)
            return;
        // Raises the figure by one cell's worth of order, so that the part reaching into the
        // nearer cell is not drawn behind it.
        ShiftOrder(OrderInLayerOffset + OrderPerCell);
        SetOrderInLayer();
    }

    /// <summary>In cells towards the foot end, so that it lies alike from either end of a long bed.</summary>
    private float WayToPillowOf(RoomObject bed) =>
        Vector3.Dot(bed.grid.vector - grid.vector, bed.directionVector)
        - (bed.furnitureData.master.sizeX - 1) * SleeperFromFootEnd;

    /// <summary>
    /// Clears the sleeping flag directly, so a sleeper wakes even though none of these reactions is
    /// among the actions it gets up for.
    /// </summary>
    private void React(FaceState face, BodyState body)
    {
        sleeping = false;
        Stand();
        StartAnimation(face);
        StartAnimation(body);
    }
}
