namespace Quillory.Pilot;

/// <summary>Boxes falling into the crane machine, moment by moment, with its outline view on and then off.</summary>
public static class MachineSheet
{
    private static readonly float[] Moments = [0.15f, 0.3f, 0.5f, 2];

    [Sheet("machine")]
    public static void Draw(Session session, string file)
    {
        var sheet = new ContactSheet(columns: 3, cell: 420);
        BoxMachine.Build(BoxMachine.Boxes, plush: 6);
        var played = 0f;
        foreach (var moment in Moments)
        {
            session.Wait(moment - played);
            played = moment;
            sheet.AddScreen($"{moment:0.00} s");
        }
        var camera = Camera.Main!.Node;
        camera.Require<OutlineEffect>().Enabled = camera.Require<ImageFilter>().Enabled = false;
        session.Step();
        sheet.AddScreen("outline view off");
        sheet.Save(file);
    }
}
