namespace Quillory.Engine.Art.Solids;

/// <summary>Which of an item's colours a solid takes.</summary>
public enum Slot
{
    Fixed,
    Main,
    Sub,
}
