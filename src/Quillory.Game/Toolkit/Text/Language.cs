namespace Quillory.Game.Toolkit;

/// <summary>The two language slots. Despite its name, the first holds Simplified Chinese.</summary>
public enum Language
{
    Japanese,
    English,
}
