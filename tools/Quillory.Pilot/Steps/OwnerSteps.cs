namespace Quillory.Pilot;

/// <summary>What an owner does by eye, where the game leaves it to chance what there is to see.</summary>
public static class OwnerSteps
{
    private const float GlanceSeconds = 1;
    private const int MostMessages = 50;

    private static readonly string[] Messages = ["DialogOk", "StoryTapArea"];

    /// <summary>Taps through whatever talks and notices have come up, if any.</summary>
    [Step("read")]
    public static void Read(Session session, ScriptLine line)
    {
        for (var taps = 0; session.WaitUntil(() => Message() is not null, GlanceSeconds); taps++)
        {
            if (taps == MostMessages)
                throw new PilotException("The messages do not end.");
            session.Wait(GlanceSeconds / 2);
            if (Message() is { } message)
                session.Tap(message.Point);
        }
    }

    /// <summary>Watches the restaurant for a while, such as 5m, and taps the cook's ideas as they come.</summary>
    [Step("watch")]
    public static void Watch(Session session, ScriptLine line)
    {
        var end = Clock.UtcNow + TimeSteps.ParseSpan(line[0]);
        while (Clock.UtcNow < end)
        {
            session.Wait(GlanceSeconds);
            if (Idea() is { } idea)
                session.Tap(Camera.Main!.WorldToScreen(idea.viewLayer.Position).XY());
            if (Message() is not null)
                Read(session, line);
        }
        session.Wait(GlanceSeconds);
        Read(session, line);
    }

    /// <summary>Buys the cheapest new piece on the shop's floor that is in view, and keeps its code as $bought.</summary>
    [Step("buy")]
    public static void Buy(Session session, ScriptLine line)
    {
        var shop = Stage.Find<ShopSceneManager_Interior>() ?? throw new PilotException("The shop is not open.");
        var offers =
            from shelf in shop.Shelves
            where !shelf.Category.IsOnWall
            from place in shelf.Slots.Index()
            where place.Item is { IsOpen: true, NewMark.Active: true }
            let seen = Sighting.Of(place.Item.Button.Node)
            where seen is { Obstacle: null }
            let item = FurnitureMaster.MasterOfCode(shelf.Codes[place.Index])
            orderby item.price
            select new { item.code, seen.Point };
        var cheapest = offers.FirstOrDefault() ?? throw new PilotException("Nothing new is on sale here.");
        session.Tap(cheapest.Point);
        session.Play("tap PurchaseButton");
        session.Options.Variables["bought"] = cheapest.code;
    }

    private static Sighting? Message() =>
        Messages.SelectMany(name => new Target(name).Find()).FirstOrDefault(seen => seen.Obstacle is null);

    private static EmotionBaloon? Idea() =>
        OpenRoom
            .Manager.Node.GetAllInChildren<EmotionBaloon>()
            .Find(balloon => balloon.BalloonSprite.Sprite == EmotionBaloonView.SpriteOf(EmotionType.Flash));
}
