namespace Quillory.Engine;

/// <summary>What the window does on the game's behalf.</summary>
public interface IDeviceHost
{
    string Clipboard { get; set; }

    /// <summary>Whether the window fills its display, with no frame or panel round it.</summary>
    bool IsFullScreen { get; set; }

    void OpenLink(Uri link);

    /// <summary>Starts delivering typed text; the input method shows its candidates beside the field.</summary>
    void BeginTyping(Rect field);

    void EndTyping();

    /// <summary>Closes the window at the end of this frame, with the loss of focus and the quit that closing brings.</summary>
    void Close();
}
