namespace Quillory.Pilot;

/// <summary>The expansion file: lost from beside the game, or published on the service for the recovery to fetch.</summary>
public static class ExpansionSteps
{
    /// <summary>Every byte turned, so that garbage of the right length comes with a success.</summary>
    private const byte Garble = 0x5A;

    private static string Shipped =>
        Path.Combine(AppContext.BaseDirectory, ExpansionFile.FolderName, ExpansionFile.Name);

    [Step("expansion")]
    public static void Expansion(Session session, ScriptLine line)
    {
        switch (line.Words)
        {
            case ["lose"]:
                session.LoseExpansionFile();
                break;
            case ["publish"]:
                Publish(session, File.ReadAllBytes(Shipped));
                break;
            case ["publish", "garbled"]:
                Publish(session, [.. File.ReadAllBytes(Shipped).Select(value => (byte)(value ^ Garble))]);
                break;
            default:
                throw new PilotException("The expansion file can be lost, published, or published garbled.");
        }
    }

    /// <summary>Whether the game's expansion file is in its folder: present or missing.</summary>
    [Reading("expansion")]
    public static object InPlace(Session session, string argument) =>
        File.Exists(Path.Combine(ExpansionFile.Folder, ExpansionFile.Name)) ? "present" : "missing";

    /// <summary>Whether the game has asked to be closed.</summary>
    [Reading("quitting")]
    public static object Quitting(Session session, string argument) => Device.IsQuitting ? "yes" : "no";

    private static void Publish(Session session, byte[] bytes)
    {
        var folder = Directory.CreateDirectory(Path.Combine(session.ContentFolder, "obb")).FullName;
        File.WriteAllBytes(Path.Combine(folder, ExpansionFile.Name), bytes);
    }
}
