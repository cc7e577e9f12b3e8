namespace Quillory.Game.Online;

// The record keeps no tally of reviews: a visitor's feeling goes nowhere, and what it shows of them is nothing.
public sealed partial class RoomStatusForDB
{
    public void AddReview(RoomReview review) { }

    public int ReviewCountOf(RoomReview.RoomReviewValue value) => 0;

    public int GoodReviewCount() => 0;

    public RoomReview.RoomReviewValue MajorityReview() => RoomReview.RoomReviewValue.None;
}
