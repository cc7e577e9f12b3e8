namespace Quillory.Pilot;

public static class ArtSheet
{
    /// <summary>Every flat sprite, or with <c>--set only=TEXT</c> those whose file has that in its path.</summary>
    [Sheet("art")]
    public static void Draw(Session session, string file)
    {
        var only = session.Options.Variables.GetValueOrDefault("only", "");
        var sheet = new ContactSheet(columns: 12, cell: 140);
        foreach (var name in SvgSheets.ReadAll().Where(art => art.File.Contains(only)).SelectMany(art => art.Names))
            sheet.Add(name, Sprites.Find(name));
        sheet.Save(file);
    }
}
