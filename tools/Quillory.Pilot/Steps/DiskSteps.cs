namespace Quillory.Pilot;

/// <summary>What a failing disk does to the data folder.</summary>
public static class DiskSteps
{
    [Step("damage")]
    public static void Damage(Session session, ScriptLine line)
    {
        foreach (var name in line.Words)
        {
            var path = Path.Combine(session.DataFolder, Path.GetFileName(name));
            var bytes = File.Exists(path) ? File.ReadAllBytes(path) : throw new PilotException($"There is no {name}.");
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
        }
    }

    /// <summary>
    /// A folder in the draft's place stops a write whoever runs the pilot, which permissions would not. Both drafts: the
    /// one of a save alone, and the one of a save in a set with a room.
    /// </summary>
    [Step("disk")]
    public static void Disk(Session session, ScriptLine line)
    {
        string[] drafts = ["PlayerData.tmp", "PlayerData.set.tmp"];
        foreach (var draft in drafts.Select(name => Path.Combine(session.DataFolder, name)))
        {
            if (line[0] == "stuck")
                Directory.CreateDirectory(draft);
            else if (line[0] == "normal")
                Directory.Delete(draft);
            else
                throw new PilotException("The disk can be stuck or normal.");
        }
    }
}
