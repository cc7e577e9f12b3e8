namespace Quillory.Game.Toolkit;

/// <summary>The languages that the game speaks. A saved choice is its number, so the order stays.</summary>
public enum Language
{
    /// <summary>Simplified Chinese.</summary>
    Chinese,
    English,
}
