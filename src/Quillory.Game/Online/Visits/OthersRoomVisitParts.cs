namespace Quillory.Game.Online;

/// <summary>The visitor's own controls of another player's room, handed over whole to whichever manager drives it.</summary>
public sealed class OthersRoomVisitParts
{
    /// <summary>The review window's "like it", which may be used once a visit.</summary>
    public required Button ReviewButton { get; init; }

    public required Button NgReportButton { get; init; }

    /// <summary>The feelings of the review window, each passing its own review value.</summary>
    public required IReadOnlyList<Button> FeelingButtons { get; init; }

    /// <summary>Shown while a review still pays.</summary>
    public required Node CloverMark { get; init; }

    public required Animator ReviewWindowAnimator { get; init; }

    public required Animator NgReportWindowAnimator { get; init; }

    /// <summary>One a review value, from the first feeling on.</summary>
    public required IReadOnlyList<Label> ReviewCountTexts { get; init; }
}
