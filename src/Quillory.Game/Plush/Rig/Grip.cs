namespace Quillory.Game.Plush;

/// <summary>Which paws hold something, and whether they hold it together in front of the body.</summary>
internal readonly record struct Grip(bool Lead, bool Trail, bool Together);
