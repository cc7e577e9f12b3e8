namespace Quillory.Game.Toolkit;

/// <summary>What is wrong with a name or an ID as it is typed.</summary>
public enum TypingFault
{
    None,

    /// <summary>It shows nothing: only spaces or invisible marks.</summary>
    Blank,

    /// <summary>It breaks the rule of its field.</summary>
    TooLong,
}
