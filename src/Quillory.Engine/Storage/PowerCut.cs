namespace Quillory.Engine.Storage;

/// <summary>
/// The power going off after a given change of the disk, so that what a kill leaves can be tried at every moment of an
/// operation. The change that reaches the count is made, the operation is cut short by <see cref="CutException"/>, and no change
/// after it reaches the disk until <see cref="Restore"/>.
/// </summary>
public static class PowerCut
{
    private static int changesLeft;

    /// <summary>Whether the disk has stopped taking changes.</summary>
    public static bool IsOff { get; private set; }

    /// <summary>How many changes have reached the disk since <see cref="After"/> or <see cref="Restore"/>.</summary>
    public static int Changes { get; private set; }

    /// <summary>Cuts the power once the given number of further changes have been made; 0 never cuts it.</summary>
    public static void After(int changes) => (changesLeft, Changes, IsOff) = (changes, 0, false);

    /// <summary>The power comes back, as for a new process.</summary>
    public static void Restore() => After(0);

    /// <summary>Counts a change that has been made, and cuts the power if it was the last one allowed.</summary>
    internal static void Made()
    {
        Changes++;
        if (changesLeft == 0 || --changesLeft > 0)
            return;
        IsOff = true;
        throw new CutException();
    }

    /// <summary>Ends the operation where it stands, as the end of the process would.</summary>
    public sealed class CutException() : Exception("The power went off.");
}
