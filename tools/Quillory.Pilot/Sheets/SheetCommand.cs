namespace Quillory.Pilot;

/// <summary>Draws one kind of content into a picture, to be looked at.</summary>
public static class SheetCommand
{
    public static int Run(string kind, string file, Options options)
    {
        var draw = Registry.Named<SheetAttribute, Action<Session, string>>(kind);
        using var session = new Session(options);
        session.Prepare();
        draw(session, file);
        session.ThrowIfFaulted();
        return 0;
    }
}
