namespace Quillory.Pilot;

/// <summary>Steps that draw the screen.</summary>
public static class PictureSteps
{
    /// <summary>Saves the screen as a PNG file; a second word scales it.</summary>
    [Step("shot")]
    public static void Shot(Session session, ScriptLine line) =>
        session.Shot(ScriptLine.Unquote(line[0]), line.Words.Length > 1 ? line.Number(1) : 1);

    [Step("draw")]
    public static void Draw(Session session, ScriptLine line) => session.Draw();
}
