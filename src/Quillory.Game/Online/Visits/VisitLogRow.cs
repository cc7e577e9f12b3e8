namespace Quillory.Game.Online;

/// <summary>A row of the visit log: the room's name, to fetch it again, and its favourite mark.</summary>
public sealed record VisitLogRow(Node Node, Label Name, Image FavoriteMark, Button Visit, Button Favorite);
