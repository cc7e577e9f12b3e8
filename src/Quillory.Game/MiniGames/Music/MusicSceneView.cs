/*
 * Builds the music scene's node tree and wires it to its stage component. The nodes come first,
 * because MusicSceneManager requires the singer, seats, list, header and lyric label when it is
 * created; the drag handler and the button clicks follow, since they need the stage. One animator
 * is shared: the stage sets flags on it, and the balloon, list window and bottom bar move by them.
 * Tracks, singer and audience are filled in on the stage's first frame.
 */
using static Quillory.Game.MiniGames.MusicSceneManager;

namespace Quillory.Game.MiniGames;

/// <summary>A little hall: rose curtains, a stage of boards with a singer in the light, and cushions for the audience.</summary>
public static class MusicSceneView
{
    /// <summary>
    /// The singer's foot line, from which the instruments are placed too: the gramophone at 716 -
    /// 250 = 466 and the microphone at 716 - 270 = 446.
    /// </summary>
    private const float StageFeet = 716;
    private const float SingerHeight = 230;
    private const float ListTop = 236;

    /// <summary>Where each cushion is, from the top left of the screen; the nearer row is the larger.</summary>
    private static readonly (float X, float Feet, float Height)[] Seats =
    [
        (110, 930, 150),
        (290, 930, 150),
        (460, 930, 150),
        (640, 930, 150),
        (200, 1100, 170),
        (375, 1100, 170),
        (550, 1100, 170),
    ];

    public static void Build(GameContext game)
    {
        var root = Kit.Canvas("MusicScene").With(new Animator()).Out(out Animator animator);
        var singerSpot = Kit.Box("Singer").Top(StageFeet);
        // Holds empty data until the stage's first frame, when SetSinger picks a plush;
        // DrawAudience then does the same for the seats.
        var singer = NuigurumiView.OnCanvas(singerSpot, NuigurumiData.Empty(), SingerHeight);
        var audience = new Nuigurumi[Seats.Length];
        root.With(
            Kit.Picture("Music_Back"),
            Kit.Picture("Music_Gramophone")
                .Named("Gramphone")
                .TopLeft(40, StageFeet - 250)
                .Hidden()
                .Out(out var gramophone),
            Kit.Picture("Music_Microphone")
                .Named("Microphone")
                .TopLeft(470, StageFeet - 270)
                .Hidden()
                .Out(out var microphone),
            singerSpot
        );
        // Each plush goes into the array at its seat's index, so Audiences keeps the order of
        // Seats and the array has no gaps. The seat's picture stands beside the cushion node, not
        // inside it.
        foreach (var (index, (x, feet, height)) in Seats.Index())
        {
            var seat = Kit.Box($"Seat{index}").TopLeft(x, feet).Under(root);
            Kit.Picture("Music_Seat").Under(seat);
            audience[index] = NuigurumiView.OnCanvas(
                Kit.Box("Cushion").Under(seat),
                NuigurumiData.Empty(),
                height,
                true
            );
        }
        // Sing raises the flag for a line with words; it drops shortly before the next line, on an
        // empty line and when the song ends.
        var lyrics = Kit.Balloon("LyricBalloon", 640, 132)
            .With(Kit.Label(out var line, Theme.LargeText).Inside(22))
            .Top(290)
            .Pops(BalloonFlag, by: animator);
        line.IsLiteral = true;
        var list = Kit.ScrollList(out var scroll, "Tracks", MusicListContentView.Width, 800, gap: 10);
        // The list starts at 64 and is 800 high, so it ends at 864 inside the window's 900.
        var window = Kit.Patch("MusicListWindow", Device.ScreenWidth - 2 * Theme.Margin, 900, radius: 32)
            .With(new Control())
            .With(Kit.Text("MusicScene_ListTitle", Theme.SmallText, Theme.FadedInk).Top(20), list.Top(64))
            .Top(ListTop)
            .Slides(MusicWindowFlag, by: animator);
        // Starts under the root and moves into the playing track's row. DrawMusicList brings it
        // back before it destroys the rows, or the mark would be lost with them.
        var mark = Kit.Icon("Music_Note", 44).Named("PlayingMark").Bobs(height: 4).Under(root).Hidden();
        root.With(
            lyrics,
            MusicListContentView.Header(out var header).Top(126),
            window,
            FacilityBar
                .Build(
                    out var exit,
                    out var help,
                    Kit.RoundButton(out var tracks, "MusicSelectButton", Icons.Music, Theme.Pink, "MusicScene_Tracks"),
                    Kit.RoundButton(out var choose, "NuigurumiButton", Icons.Plush, Theme.Gold, "MusicScene_Singer")
                )
                .SlidesAway(ExitFlag, by: animator)
        );

        // Build is passed as a method, not called here: the stage runs it for every row whenever
        // it redraws the list.
        var stage = root.Add(
            new MusicSceneManager
            {
                Game = game,
                animator = animator,
                Microphone = microphone,
                Gramphone = gramophone,
                MusicListWindow = scroll,
                ListContentPrefab = MusicListContentView.Build,
                PlayingMark = mark,
                PlayingMusicInfo = header,
                Singer = singer,
                Audiences = audience,
                SongWordText = line,
            }
        );
        root.Add(new MusicSceneTapManager { sceneMng = stage });
        exit.Clicked += stage.TapExitButton;
        help.Clicked += stage.TapHelpButton;
        tracks.Clicked += stage.TapMusicSelectButton;
        choose.Clicked += stage.TapNuigurumiButton;
    }
}
