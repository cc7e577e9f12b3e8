namespace Quillory.Game.State;

public enum TimeCheckState
{
    Checking,

    /// <summary>No check has run, or there is no checker to run one.</summary>
    NotCheck,
    Success,

    /// <summary>The player has no ID, or the service did not answer.</summary>
    CannotAccess,

    /// <summary>The device's clock is days away from the service's.</summary>
    WrongData,
}
