namespace Quillory.Game.Sdk;

/// <summary>The island's rewarded video: the logo, the shops, the kitchen and the clovers, with a caption for each.</summary>
public static class AdvertShowView
{
    public const string Track = "IslandShow";

    /// <summary>Over everything there is, the loading overlay and the dialogs included.</summary>
    private const int ShowOrder = CanvasOrder.Toast + 1000;

    private const float CaptionTop = 980;
    private const float CountdownWidth = 300;
    private const float CountdownPadding = 20;

    public static AdvertShow Build(bool breaksOff)
    {
        // Taps must not reach what lies beneath, such as the town's job markers under the TV station.
        var root = Kit.Canvas("RewardedVideo", ShowOrder)
            .BlocksTouches()
            .With(Kit.Box("Black").Fill().With(new Wash { Color = Color.Black }));
        var bouncers = new List<Node>();
        (Node, float, float)[] scenes =
        [
            (Title(bouncers), 0, 2.2f),
            (Place("Music_Back", "Advert_Town", bouncers), 2, 6.2f),
            (Place("Magic_Back", "Advert_Magic", bouncers), 6, 10.2f),
            (Kitchen(bouncers), 10, 14.2f),
            (Place("Shop_FashionBack", "Advert_Dress", bouncers), 14, 18.2f),
            (Clovers(bouncers), 18, 22.2f),
            (Title(bouncers, "Advert_End"), 22, float.PositiveInfinity),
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

    private static Node Title(List<Node> bouncers, string? code = null)
    {
        var bear = Kit.Picture("Logo_Bear").TopLeft(45, 330);
        var rabbit = Kit.Picture("Logo_Rabbit").TopLeft(420, 360);
        bouncers.AddRange([bear, rabbit]);
        return Kit.Box("Title")
            .With(Kit.Sky(), bear, rabbit, Kit.Picture("Logo_Word").Top(470), code is null ? null : Caption(code));
    }

    private static Node Place(string backdrop, string code, List<Node> bouncers)
    {
        var stars = Enumerable
            .Range(0, 3)
            .Select(i => Kit.Icon(Icons.Sparkle, 64).TopLeft(120 + 220 * i, 720))
            .ToList();
        bouncers.AddRange(stars);
        return Kit.Box(backdrop).With(Kit.Picture(backdrop)).With(stars).With(Caption(code));
    }

    private static Node Kitchen(List<Node> bouncers)
    {
        var pot = Kit.Picture("Cooking_Pot").Top(620);
        bouncers.Add(pot);
        return Kit.Box("Kitchen")
            .With(
                Kit.Sky(Theme.Pale(Theme.Mint), Theme.Cream),
                Kit.Picture("Cooking_Wall").Top(120),
                Kit.Picture("Cooking_Counter").Bottom(),
                pot,
                Caption("Advert_Cook")
            );
    }

    private static Node Clovers(List<Node> bouncers)
    {
        var clovers = Enumerable
            .Range(0, 5)
            .Select(i => Kit.Icon(Icons.Clover, 110).TopLeft(40 + 140 * i, 520 + 60 * (i % 2)))
            .ToList();
        bouncers.AddRange(clovers);
        return Kit.Box("Clovers")
            .With(Kit.Sky(Theme.Pale(Theme.Mint), Theme.Cream))
            .With(clovers)
            .With(Caption("Advert_Reward"));
    }

    private static Node Caption(string code) =>
        Kit.Patch("Caption", 640, 150, Theme.Cream, radius: 40)
            .With(Kit.Text(code, Theme.LargeText).Wraps(580).Centre())
            .Top(CaptionTop);
}
