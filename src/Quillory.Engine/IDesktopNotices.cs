namespace Quillory.Engine;

/// <summary>The desktop's own notices, which show beside any window.</summary>
public interface IDesktopNotices
{
    /// <summary>Hands a notice of plain text over; false when the desktop did not take it.</summary>
    bool Show(string sender, string title, string text);
}
