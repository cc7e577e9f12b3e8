namespace Quillory.Game.Sdk;

/// <summary>
/// The island's rewarded video: the player's own plush toys on the logo, the stage, at the magic shop, in the kitchen,
/// at the fashion shop and among the clovers, with a caption for each.
/// </summary>
public static class AdvertShowView
{
    public const string Track = "IslandShow";

    /// <summary>Over everything there is, the loading overlay and the dialogs included.</summary>
    private const int ShowOrder = CanvasOrder.Toast + 1000;

    private const float CaptionTop = 980;
    private const float CountdownWidth = 300;
    private const float CountdownPadding = 20;

    /// <summary>How many of the island's plush toys take a part; with fewer, the first play twice.</summary>
    private const int CastSize = 6;

    private const float StarHeight = 300;
    private const float ExtraHeight = 210;

    /// <summary>Facings of a plush on the screen: towards the right, and towards the left.</summary>
    private const int FacingRight = 270;

    private const int FacingLeft = 90;

    private const int FacingAway = 180;

    public static AdvertShow Build(PlayerData player, bool breaksOff)
    {
        // Taps must not reach what lies beneath, such as the town's job markers under the TV station.
        var root = Kit.Canvas("RewardedVideo", ShowOrder)
            .BlocksTouches()
            .With(Kit.Box("Black").Fill().With(new Wash { Color = Color.Black }));
        var bouncers = new List<Node>();
        var cast = Cast(player);
        (Node, float, float)[] scenes =
        [
            (Title(bouncers, cast), 0, 2.2f),
            (Stage(bouncers, cast), 2, 6.2f),
            (Magic(bouncers, cast), 6, 10.2f),
            (Kitchen(player, cast), 10, 14.2f),
            (Dress(bouncers, cast), 14, 18.2f),
            (Clovers(bouncers, cast), 18, 22.2f),
            (Title(bouncers, cast, isEnd: true), 22, float.PositiveInfinity),
        ];
        foreach (var (scene, _, _) in scenes)
            scene.Fill().With(new UiGroup { Alpha = 0 }).Hidden().Under(root);
        var countdown = Kit.Pill("Countdown", CountdownWidth, 56, Theme.Ink.WithAlpha(0.6f))
            .With(
                Kit.Label(out var count, Theme.SmallText, Color.White)
                    .AtMost(CountdownWidth - 2 * CountdownPadding)
                    .Centre()
            )
            .TopRight(Theme.Margin, 24)
            .Under(root);
        var close = Kit.RoundButton(out var closeButton, "AdvertCloseButton", Icons.Close, Theme.Cream, size: 72)
            .TopLeft(Theme.Margin, 16)
            .Hidden()
            .Under(root);
        var music = root.Add(new SoundSource { Bus = Mixer.BGM, Clip = SoundClips.Find(Track) });
        var show = root.Add(
            new AdvertShow
            {
                Scenes = scenes,
                Bouncers = bouncers,
                Countdown = count,
                CloseButton = close,
                Music = music,
                BreaksOff = breaksOff,
            }
        );
        closeButton.Clicked += show.TapClose;
        return show;
    }

    /// <summary>The butler first, then the island's other plush toys, as many as the show has parts for.</summary>
    private static NuigurumiData[] Cast(PlayerData player)
    {
        var butler = player.ButlerData();
        List<NuigurumiData> all = [butler, .. player.nuigurumis.Where(plush => plush.id != butler.id).Take(CastSize)];
        return [.. Enumerable.Range(0, CastSize).Select(i => all[i % all.Count])];
    }

    /// <summary>A plush of the island standing with its feet at a point of the screen, doing something for ever.</summary>
    private static Node Actor(
        NuigurumiData data,
        float x,
        float feet,
        float height,
        NuigurumiAction action,
        int facing = 0
    )
    {
        var spot = Kit.Box("Plush").TopLeft(x, feet);
        var plush = NuigurumiView.OnCanvas(spot, data, height, rotatable: facing == FacingAway);
        plush.animator!.KeepsRealTime = true;
        plush.DirectionChange(facing);
        plush.StartAnimation(action);
        return spot;
    }

    /// <summary>The logo with the butler under it; at the end, two plush toys wave the player off beside the caption.</summary>
    private static Node Title(List<Node> bouncers, NuigurumiData[] cast, bool isEnd = false)
    {
        var bear = Kit.Picture("Logo_Bear").TopLeft(45, 330);
        var rabbit = Kit.Picture("Logo_Rabbit").TopLeft(420, 360);
        bouncers.AddRange([bear, rabbit]);
        var title = Kit.Box("Title").With(Kit.Sky(), bear, rabbit, Kit.Picture("Logo_Word").Top(470));
        return isEnd
            ? title.With(
                Actor(cast[1], 190, 950, ExtraHeight, NuigurumiAction.Jump, FacingRight),
                Actor(cast[0], 560, 950, ExtraHeight, NuigurumiAction.Jump, FacingLeft),
                Caption("Advert_End")
            )
            : title.With(Actor(cast[0], 375, 1060, StarHeight, NuigurumiAction.Jump));
    }

    /// <summary>A singer on the music stage, and two of the audience who turn their backs to the camera.</summary>
    private static Node Stage(List<Node> bouncers, NuigurumiData[] cast)
    {
        var notes = Notes(bouncers);
        return Kit.Box("Stage")
            .With(Kit.Picture("Music_Back"), Kit.Picture("Music_Microphone").TopLeft(450, 450))
            .With(notes)
            .With(
                Actor(cast[0], 330, 700, StarHeight, NuigurumiAction.Dance),
                Actor(cast[1], 180, 930, ExtraHeight, NuigurumiAction.MiniJump, FacingAway),
                Actor(cast[2], 560, 930, ExtraHeight, NuigurumiAction.MiniJump, FacingAway),
                Caption("Advert_Town")
            );
    }

    /// <summary>Two plush toys face each other on the magic shop's rug, sparkles between them.</summary>
    private static Node Magic(List<Node> bouncers, NuigurumiData[] cast)
    {
        var sparkles = Sparkles(bouncers, 800);
        return Kit.Box("Magic")
            .With(Kit.Picture("Magic_Back"))
            .With(sparkles)
            .With(
                Actor(cast[1], 200, 870, StarHeight, NuigurumiAction.Talk, FacingRight),
                Actor(cast[2], 550, 870, StarHeight, NuigurumiAction.WorkHand, FacingLeft),
                Caption("Advert_Magic")
            );
    }

    /// <summary>The game's own kitchen, its cook at the pan and one of the island's dishes served.</summary>
    private static Node Kitchen(PlayerData player, NuigurumiData[] cast)
    {
        var kitchen = new KitchenView(cast[3]);
        // As at the stove: the cook aside and the pot in view, and no ring that asks for a dish to be dropped.
        kitchen.PoseCooking(1);
        kitchen.Glow.Active = false;
        if (player.repertories.FirstOrDefault() is { } dish)
            kitchen.Dish.Show(dish);
        kitchen.Cook.animator!.KeepsRealTime = true;
        kitchen.Cook.StartAnimation(NuigurumiAction.UsePan);
        return Kit.Box("Kitchen")
            .With(Kit.Sky(Theme.Pale(Theme.Mint), Theme.Cream), kitchen.Node, Caption("Advert_Cook"));
    }

    /// <summary>A plush turns this way and that before the fashion shop's mirrors, in what it wears.</summary>
    private static Node Dress(List<Node> bouncers, NuigurumiData[] cast)
    {
        var sparkles = Sparkles(bouncers, 560);
        return Kit.Box("Dress")
            .With(Kit.Picture("Shop_FashionBack"))
            .With(sparkles)
            .With(Actor(cast[4], 375, 900, StarHeight, NuigurumiAction.Dance), Caption("Advert_Dress"));
    }

    private static Node Clovers(List<Node> bouncers, NuigurumiData[] cast)
    {
        var clovers = Enumerable
            .Range(0, 5)
            .Select(i => Kit.Icon(Icons.Clover, 110).TopLeft(40 + 140 * i, 360 + 60 * (i % 2)))
            .ToList();
        bouncers.AddRange(clovers);
        return Kit.Box("Clovers")
            .With(Kit.Sky(Theme.Pale(Theme.Mint), Theme.Cream))
            .With(clovers)
            .With(
                Actor(cast[5], 150, 900, ExtraHeight, NuigurumiAction.Jump),
                Actor(cast[0], 375, 900, StarHeight, NuigurumiAction.Jump),
                Actor(cast[1], 600, 900, ExtraHeight, NuigurumiAction.Jump),
                Caption("Advert_Reward")
            );
    }

    private static List<Node> Notes(List<Node> bouncers) => Bouncing(bouncers, Icons.Music, 250, 64);

    private static List<Node> Sparkles(List<Node> bouncers, float top) => Bouncing(bouncers, Icons.Sparkle, top, 64);

    private static List<Node> Bouncing(List<Node> bouncers, string icon, float top, float size)
    {
        var row = Enumerable
            .Range(0, 3)
            .Select(i => Kit.Icon(icon, size).TopLeft(120 + 220 * i, top + 40 * (i % 2)))
            .ToList();
        bouncers.AddRange(row);
        return row;
    }

    private static Node Caption(string code) =>
        Kit.Patch("Caption", 640, 150, Theme.Cream, radius: 40)
            .With(Kit.Text(code, Theme.LargeText).Wraps(580).Centre())
            .Top(CaptionTop);
}
