namespace Quillory.Game.Sdk;

/// <summary>One reminder waiting for its time, as the schedule file keeps it.</summary>
public sealed class ScheduledNotification
{
    public string title = "";

    /// <summary>Plain text: it is shown as it stands, never read as markup.</summary>
    public string message = "";

    /// <summary>When it falls due, on the device's clock in UTC.</summary>
    public long fireDateBin;

    public DateTime FireDate => BinaryDate.ToDate(fireDateBin);
}
