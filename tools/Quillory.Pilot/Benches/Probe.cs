/*
 * Steps the grand restaurant's room through 7200 frames, sorts each frame by what happened in it
 * or by the bytes it allocated, and prints how much each kind contributes.
 */
namespace Quillory.Pilot;
public static class Probe
{
    [Bench("probe")]
    public static void Run(Session session)
    {
        session.UseFixture("grand-restaurant");
        session.Start();
        session.Tap(session.Aim("TitleTapArea"));
        session.Wait(8);
        Stage.Load("RoomScene", _ => { });
        session.Wait(120);
        var room = RoomSceneManager.instance!._roomMng;
        Console.WriteLine($"pieces {room.Pieces().Count} guests {room.Guests.Length} interval {room.shopMng.guestInterval}");
        Dictionary<string,(int,double)> h = [];
        for (var i = 0; i < 7200; i++)
        {
            var (g, r) = (room.Guests.Length, room.reports.LastOrDefault());
            var b = Figures.BytesPerRun(1, session.Step);
            // The first match wins: a frame with both a new report and a new guest counts as
            // "report", and only frames with neither are sorted by size.
            var k = r != room.reports.LastOrDefault() ? "report" : room.Guests.Length > g ? "enter" : b == 0 ? "0" : b < 500 ? "<500" : b < 5000 ? "<5000" : "big";
            var o = h.GetValueOrDefault(k); h[k] = (o.Item1 + 1, o.Item2 + b);
        }
        // Divides by all 7200 frames, not by the kind's own count: 72 frames of 10,000 bytes print
        // 100.
        foreach (var (k, v) in h) Console.WriteLine($"{k} n={v.Item1} perframe={v.Item2 / 7200:0}");
        Console.WriteLine($"player save {Figures.BytesPerRun(3, () => PlayerData.Instance.Save())} {Figures.Milliseconds(() => PlayerData.Instance.Save())}ms; room save {Figures.BytesPerRun(3, () => room.SaveRoomData(false))} {Figures.Milliseconds(() => room.SaveRoomData(false))}ms json {RecordJson.ToJson(PlayerData.Instance).Length}");
    }
}
