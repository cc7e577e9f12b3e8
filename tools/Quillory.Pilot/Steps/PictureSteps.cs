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

    /// <summary>
    /// In the real window: plays a second of frames, each shown only where it changed, and fails unless the window then
    /// shows the very picture that it drew.
    /// </summary>
    [Step("shown")]
    public static void Shown(Session session, ScriptLine line)
    {
        var (largest, pixels, at) = session.HoldShownToPicture();
        Console.WriteLine($"the window shows its picture but for {pixels} pixels, by up to {largest}");
        if (largest > 0)
            throw new PilotException(
                $"The window shows another picture than it drew, in {pixels} pixels, by up to {largest} shades at {at}."
            );
    }

    /// <summary>
    /// Plays a few frames, so that what stands still is kept as pictures, and up to a second more until one is drawn
    /// from the pictures named, and fails unless that one is the same frame drawn whole, within a shade in each pixel. The words name the pictures that it must
    /// have drawn from: <c>layers world front</c>, and <c>part</c> for a world drawn again only around its change.
    /// </summary>
    [Step("layers")]
    public static void Layers(Session session, ScriptLine line)
    {
        var (world, front, part) = (
            line.Words.Contains("world"),
            line.Words.Contains("front"),
            line.Words.Contains("part")
        );
        var (kept, difference) = session.HoldKeptToWhole(used =>
            (!world || used.Steps > 0) && (!front || used.IsFront) && (!part || used.IsWorld)
        );
        Console.WriteLine(
            $"kept {kept.Steps} steps, front: {kept.IsFront}, world in part: {kept.IsWorld}; "
                + $"{difference.Pixels} pixels apart, by up to {difference.Largest}"
        );
        if (world && kept.Steps == 0)
            throw new PilotException("The frame drew its world from no kept picture.");
        if (front && !kept.IsFront)
            throw new PilotException("The frame drew its front from no kept picture.");
        if (part && !kept.IsWorld)
            throw new PilotException("The frame drew its world whole again, not only around what changed in it.");
        if (difference.Largest > Session.ShadesApart)
            throw new PilotException(
                $"The frame drawn from kept pictures ({kept.Steps} steps, front: {kept.IsFront}) differs from the "
                    + $"whole one in {difference.Pixels} pixels, by up to {difference.Largest} shades at {difference.At}."
            );
    }
}
