namespace Quillory.Game.Online;

/// <summary>What a visitor said of a room. It is handed to the room's record, which keeps none of it.</summary>
public sealed class RoomReview
{
    public string pID = "";
    public string rID = "";
    public RoomReviewValue value;
    public int dateInt;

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
