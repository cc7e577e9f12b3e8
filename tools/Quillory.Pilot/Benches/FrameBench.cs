using System.Diagnostics;
using SkiaSharp;

namespace Quillory.Pilot;

/// <summary>
/// What a frame costs drawn whole with next to nothing in it, and with a crowd of sprites; and the way a scene's frames
/// are measured, as the window draws them.
/// </summary>
public static class FrameBench
{
    private const int WarmUpFrames = 120;

    /// <summary>The runtime still compiles the frame's code better for about a second after it first runs.</summary>
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);

    private const int Frames = 240;

    /// <summary>A frame drawn whole is the same work every time, so many more of it are sampled.</summary>
    private const int WholeFrames = 1200;

    /// <summary>A second of the window's frames: shorter than the spells in which the machine's load holds.</summary>
    private const int Stretch = 60;

    private const int SpriteCount = 1500;
    private const int SpriteSide = 64;

    [Bench("frames")]
    public static void Run(Session session)
    {
        var camera = new Node("Camera").Add(
            new Camera { OrthographicSize = Device.ScreenHeight / 2 / Sprite.UnitsPerWorldUnit }
        );
        var screen = SKRect.Create(
            -Device.ScreenWidth / 2,
            -Device.ScreenHeight / 2,
            Device.ScreenWidth,
            Device.ScreenHeight
        );
        var sky = new Sprite("Sky", screen, null, canvas => canvas.Clear(SKColors.LightBlue));
        new Node("Sky").Add(new SpriteRenderer { Sprite = sky, Order = -1 });
        Figures.Print("blank_frame_ms", SampleWhole(session).QuietestStretch(Stretch));
        ScatterSprites(camera);
        Figures.Print("sprites_frame_ms", SampleWhole(session).QuietestStretch(Stretch));
        Figures.Print("still_frame_bytes", Figures.BytesPerRun(WarmUpFrames, WholeFrame(session)));
    }

    /// <summary>
    /// The milliseconds of a scene's frames, rules and drawing together, once the session has warmed up: each drawn as
    /// the window draws it while it is played, only where it changed, which is what the player's frame costs.
    /// </summary>
    public static double[] Sample(Session session) =>
        Sample(() =>
        {
            session.Step();
            session.DrawChanges();
        });

    private static double[] Sample(Action frame, int frames = Frames)
    {
        WarmUp(frame);
        return Figures.Sample(frames, frame);
    }

    private static double[] SampleWhole(Session session) => Sample(WholeFrame(session), WholeFrames);

    private static void WarmUp(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        for (var run = 0; run < WarmUpFrames || Stopwatch.GetElapsedTime(start) < WarmUpTime; run++)
            frame();
    }

    private static Action WholeFrame(Session session) =>
        () =>
        {
            session.Step();
            session.Draw();
        };

    private static void ScatterSprites(Camera camera)
    {
        var box = SKRect.Create(-SpriteSide / 2, -SpriteSide / 2, SpriteSide, SpriteSide);
        var ball = new Sprite(
            "Ball",
            box,
            null,
            canvas => canvas.DrawOval(box, new SKPaint { Color = SKColors.White })
        );
        var random = new Random(1);
        for (var i = 0; i < SpriteCount; i++)
        {
            var point = new Vector2(random.NextSingle(), random.NextSingle()) * Device.Screen.Size;
            var color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle());
            var node = new Node("Ball") { Position = camera.ScreenToWorld(point, random.NextSingle()) };
            node.Add(
                new SpriteRenderer
                {
                    Sprite = ball,
                    Color = color,
                    Order = random.Next(SpriteCount),
                }
            );
        }
    }
}
