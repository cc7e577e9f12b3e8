namespace Quillory.Game.Rooms;

public enum RoomSceneState
{
    /// <summary>The main mode: the restaurant runs.</summary>
    None,
    MakeOver,

    /// <summary>The staff are being placed.</summary>
    Nuigurumi,

    /// <summary>The main mode in somebody else's room.</summary>
    Friend,
    Explore,
}
