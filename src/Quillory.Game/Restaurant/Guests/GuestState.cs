namespace Quillory.Game.Restaurant;

/// <summary>The stages of a guest's visit.</summary>
public enum GuestState
{
    Entry,
    GoToSheet,
    Ordering,
    WaitFood,
    Eating,
    GoToRegister,
    WaitCashier,
    Paying,
    GoOut,
}
