/*
 * Looks the fixture up by name, then runs it on a session prepared in the given folder.
 */
namespace Quillory.Pilot;

/// <summary>Writes a prepared save into a data folder.</summary>
public static class FixtureCommand
{
    public static int Run(string name, string folder, Options options)
    {
        var write = Registry.Named<FixtureAttribute, Action<Session>>(name);
        using var session = new Session(options with { Data = Path.GetFullPath(folder) });
        session.Prepare();
        write(session);
        // A fault the session holds must surface before success is returned.
        session.ThrowIfFaulted();
        return 0;
    }
}
