namespace Quillory.Game.Rooms;

/// <summary>The side from which a plush uses a piece of furniture.</summary>
public enum ActionDirection
{
    None,
    Along,
    Against,
    AlongAndAgainst,
}
