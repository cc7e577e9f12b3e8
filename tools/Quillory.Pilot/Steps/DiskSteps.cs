namespace Quillory.Pilot;

/// <summary>What a failing disk does to the data folder.</summary>
public static class DiskSteps
{
    [Step("damage")]
    public static void Damage(Session session, ScriptLine line)
    {
        foreach (var path in Paths(session, line))
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);
    }

    /// <summary>Takes files away, as a careless hand or a tidying program may.</summary>
    [Step("lose")]
    public static void Lose(Session session, ScriptLine line)
    {
        foreach (var path in Paths(session, line))
            File.Delete(path);
    }

    private static List<string> Paths(Session session, ScriptLine line) =>
        line
            .Words.Select(name => Path.Combine(session.DataFolder, Path.GetFileName(name)))
            .Select(path =>
                File.Exists(path) ? path : throw new PilotException($"There is no {Path.GetFileName(path)}.")
            )
            .ToList();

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
