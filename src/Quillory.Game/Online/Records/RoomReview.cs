namespace Quillory.Game.Online;

/// <summary>What a visitor can say of a room.</summary>
public static class RoomReview
{
    public enum RoomReviewValue
    {
        None,
        Lovely,
        Cool,
        Elegant,
        Natural,
        Pop,
        Mysterious,
        Craftsmanship,
        NG_Cheat = 10,
        NG_RudeWord,
        NG_Copyright,
        NG_Personal,
    }

    public static string StringOf(RoomReviewValue value) => LocalizeText.StringOfCode("RoomReviewValue_" + value);
}
