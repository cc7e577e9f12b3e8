/*
 * Translates an action into the settings that a plush figure takes on for it.
 * Nuigurumi.StartAnimation asks Of for the look and applies it, then adds what a table cannot
 * express, such as jumping or lying down. Only Body, Face and ReturnsToIdle can be left unchanged;
 * IsKept, Cutlery and Pet are applied with every look, so omitting them resets them.
 */
using static Quillory.Game.Plush.Nuigurumi;

namespace Quillory.Game.Plush;

/// <summary>How an action shows on the figure. What is null stays as it was.</summary>
/// <param name="ReturnsToIdle">The body goes back to idling by itself.</param>
/// <param name="IsKept">The animation goes on after the action's time has run out.</param>
public readonly record struct ActionLook(
    BodyState? Body = null,
    FaceState? Face = null,
    bool? ReturnsToIdle = null,
    bool IsKept = false,
    Cutlery Cutlery = Cutlery.None,
    (float Speed, float Weight) Pet = default
)
{
    /// <summary>
    /// A speed below 0 is the sign for SetPetAnimation to stop the pet; the weight then plays no
    /// part.
    /// </summary>
    private static readonly (float, float) StillPet = (-1, 0);
    /// <summary>
    /// Halfway between the least and the greatest that the worn pet allows. The default (0, 0) is
    /// not a stop but the pet's slowest movement.
    /// </summary>
    private static readonly (float, float) TrottingPet = (0.5f, 0.5f);

    /// <summary>
    /// Jump after Walk shows the effect of omission: the body stays at Walk, but the pet drops to
    /// its slowest and the animation is no longer kept. Walk passes false to cancel an earlier
    /// return to idle, where null would let it stand. An action without a line of its own clears
    /// the body and stops the pet, but leaves the face.
    /// </summary>
    public static ActionLook Of(NuigurumiAction action) =>
        action switch
        {
            NuigurumiAction.Idle => new(BodyState.Idle, FaceState.Idle),
            NuigurumiAction.Stand => new(),
            NuigurumiAction.SitDown => new(BodyState.Idle),
            NuigurumiAction.Stop => new(BodyState.None, FaceState.None, IsKept: true, Pet: StillPet),
            NuigurumiAction.Walk => new(BodyState.Walk, FaceState.Idle, false, IsKept: true, Pet: TrottingPet),
            NuigurumiAction.Run => new(BodyState.Run, FaceState.Idle, IsKept: true, Pet: (1, 1)),
            NuigurumiAction.Jump or NuigurumiAction.MiniJump => new(Face: FaceState.Idle),
            NuigurumiAction.Dance => new(BodyState.Dance, FaceState.Panic, true, IsKept: true, Pet: TrottingPet),
            NuigurumiAction.Talk => new(BodyState.Talk, FaceState.Talk, true),
            NuigurumiAction.Eat => new(BodyState.Eat, FaceState.Eat, true, IsKept: true),
            NuigurumiAction.WorkHand => new(BodyState.WorkHand, ReturnsToIdle: true, IsKept: true),
            NuigurumiAction.UsePan => new(BodyState.UsePan, ReturnsToIdle: true),
            NuigurumiAction.Wait => new(BodyState.Joyful, IsKept: true),
            NuigurumiAction.Panic => new(BodyState.Holded, FaceState.Panic, true, Pet: (1, 0.5f)),
            NuigurumiAction.Dyed => new(BodyState.None, FaceState.None),
            NuigurumiAction.Boil => new(BodyState.Boil),
            NuigurumiAction.Fry => new(BodyState.Fry, ReturnsToIdle: true, Cutlery: Cutlery.Chopsticks),
            NuigurumiAction.Cut => new(BodyState.WorkHand, ReturnsToIdle: true, Cutlery: Cutlery.CookKnife),
            NuigurumiAction.Sleep => new(BodyState.Sleep, IsKept: true),
            _ => new(BodyState.None, Pet: StillPet),
        };
}
