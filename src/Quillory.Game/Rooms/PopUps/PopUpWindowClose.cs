namespace Quillory.Game.Rooms;

/// <summary>Marks a graphic whose press closes the pop-ups even where it overlaps a <see cref="PopUpWindowDontClose"/>.</summary>
public sealed class PopUpWindowClose : Component;
