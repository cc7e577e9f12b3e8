/*
 * Builds the upper half of the scene and offers the moves that the clips drive. The constructor
 * sets everything up around one figure, and Show recolours and relabels the stage for whichever
 * plush is on it. Leaping, running aside and diving each shift one of three nested boxes, with the
 * figure in the innermost. Say and ThrowConfetti serve the greetings and celebrations of
 * NuigurumiStatus.
 */
namespace Quillory.Game.Plush;

/// <summary>The upper half of the status scene: the plush on a turntable, before a cloth of its own colour.</summary>
public sealed class StatusStage
{
    /// <summary>From the top of the screen to the top of the box.</summary>
    public const float Height = 676;

    /// <summary>
    /// The light, turntable, sparkles, confetti and tap area are placed from this line, so they
    /// move with it. The name, balloon and round buttons have places of their own.
    /// </summary>
    private const float FeetBelowTop = 618;
    private const float FigureHeight = 275;
    private const float BoxDepth = 500;
    private const float LeapHeight = 330;
    private const float OffStage = 560;
    /// <summary>
    /// The lowest rarity that sparkles: 15 does, 14 does not.
    /// </summary>
    private const int RarityThatSparkles = 15;
    /// <summary>
    /// Like White below, a colour number as ROColor.ColorOfNo takes it, not a colour.
    /// </summary>
    private const int SkyBlue = 6;
    private const int White = 12;

    private readonly Wash cloth;
    private readonly Image turntable;
    private readonly Label rarity;
    private readonly Label speech;
    private readonly PriceTag price;
    private readonly Animator balloon;
    private readonly ParticleEmitter sparkles;
    private readonly Node confetti;

    // Each motion moves a node of its own, so that they may overlap.
    private readonly Node leaper = Kit.Box("Leaper");
    private readonly Node runner = Kit.Box("Runner");
    /// <summary>
    /// Lies inside runner, which lies inside leaper, so their shifts add up; the figure hangs on
    /// this one.
    /// </summary>
    private readonly Node diver = Kit.Box("Diver");

    public StatusStage(NuigurumiData toy)
    {
        var rays = Kit.Icon("Status_Rays", 860);
        Node = Kit.Box("Showcase")
            .Fill()
            .With(
                Kit.Pattern(Patterns.Dots, Theme.Cream).Out(out cloth),
                Kit.Box("Light").Top(FeetBelowTop - 150).With(rays.Loops(90, phase => rays.Tilted(phase * 360))),
                Kit.Picture("Status_Bunting").Top(112),
                Kit.Patch("Table", Device.ScreenWidth + 80, 290, Theme.Wood).Bottom(-30),
                Kit.Picture(out turntable, "Status_Turntable").Top(FeetBelowTop - 40),
                Kit.Stand(out var air, scale: 1.6f).Top(FeetBelowTop - 170),
                Kit.Box("Feet").Top(FeetBelowTop).With(leaper.With(runner.With(diver))),
                Kit.Stand(out confetti, scale: 1.3f).Top(FeetBelowTop - 220),
                TapArea = Kit.Box("PlushTapArea", 300, 400).With(new TapArea()).Top(FeetBelowTop - 380),
                Kit.Ribbon(out var name, maxWidth: 470).Top(128),
                Kit.Pill("Rarity", 108, 56).With(Rarity(out rarity)).TopLeft(18, 134),
                Kit.Balloon("Speech", 226, 140, Edge.Bottom, along: -62)
                    .With(Kit.Label(out speech, Theme.SmallText + 2).Inside(18))
                    .TopRight(14, 240)
                    .IgnoresTaps()
                    .Pops()
                    .Out(out balloon),
                Kit.RoundButton(out var gift, "BirthdayButton", Icons.Gift, Theme.Gold, "Status_Gift", 110)
                    .TopLeft(50, 262)
                    .Bobs(),
                Kit.RoundButton(out var previous, "PreviousButton", Icons.Left, Theme.Cream, size: 72).TopLeft(18, 450),
                Kit.RoundButton(out var next, "NextButton", Icons.Right, Theme.Cream, size: 72).TopRight(18, 450),
                PriceLabel(out var tag, out price).TopRight(36, 574).Tilted(6).Bobs(3, 2.4f)
            )
            .With(new TapArea());
        name.IsLiteral = true;
        (NameText, BirthdayButton, PreviousButton, NextButton, PriceButton) = (name, gift, previous, next, tag);
        // One figure serves for the whole life of the scene; a swipe changes its data and does not
        // build another.
        Figure = NuigurumiView.OnCanvas(diver, toy, FigureHeight, rotatable: true);
        sparkles = Particles.Play(Particles.Sparkles with { Area = new(2.4f, 2, 0), Rate = 5 }, air);
    }

    public Node Node { get; }
    public Nuigurumi Figure { get; }
    public Node TapArea { get; }
    public Label NameText { get; }
    public Button BirthdayButton { get; }
    public Button PreviousButton { get; }
    public Button NextButton { get; }
    public Button PriceButton { get; }

    /// <param name="clovers">What it costs, if it can be recruited.</param>
    /// <param name="player">Who would pay the clovers.</param>
    public void Show(PlayerData player, NuigurumiData toy, int? clovers)
    {
        // A white plush would be lost before a cloth of its own colour.
        var colorNo = toy.MajorityColor() is var main and not (0 or White) ? main : SkyBlue;
        // By here the colour numbers 0 and 12 have both become 6, so the cloth and the turntable
        // share a usable colour.
        cloth.Color = Theme.Pale(ROColor.ColorOfNo(colorNo), 0.8f);
        turntable.Color = ROColor.ColorOfNo(colorNo, 0.3f);
        rarity.Text = $"{toy.Rarity()}";
        sparkles.IsEmitting = toy.Rarity() >= RarityThatSparkles;
        PriceButton.Node.Active = clovers is not null;
        // Without a price the button is hidden and the tag gets 0. Comparing null with the clovers
        // gives false, so it then counts as not affordable.
        price.Show(clovers ?? 0, isAffordable: clovers <= player.clover);
    }

    /// <summary>An empty line takes the balloon away.</summary>
    public void Say(string line)
    {
        // An empty line leaves the old words standing, so that the balloon does not go blank while
        // it closes.
        if (line.Length > 0)
            speech.Text = line;
        balloon.SetBool(Motion.Appear, line.Length > 0);
    }

    public void ThrowConfetti() => Particles.Play(Particles.Confetti, confetti);

    public void LeapOutOfBox(float rate) => leaper.Centre(y: LeapFromBox(rate));

    /// <summary>
    /// Plays the leap backwards: rate 0 is on the turntable and rate 1 is down in the box. The clip
    /// calls this over and over, and repeating Say with an empty line changes nothing further.
    /// </summary>
    public void DiveIntoBox(float rate)
    {
        Say("");
        diver.Centre(y: LeapFromBox(1 - rate));
    }

    /// <summary>From -1 for off the left of the screen to 1 for off the right.</summary>
    public void RunAside(float rate) => runner.Centre(x: rate * OffStage);

    /// <summary>
    /// Adds a hop to a straight climb. The climb alone runs from -500 at rate 0 through -250 at 0.5
    /// to 0 at 1, where the feet stand; LeapHeight sets how far the arc lifts the plush above that.
    /// </summary>
    private static float LeapFromBox(float rate) => BoxDepth * (rate - 1) + LeapHeight * Ease.Arc(rate);

    private static Node Rarity(out Label rarity) =>
        Kit.Row("Figure", gap: 4).With(Kit.Icon(Icons.Star, 38), Kit.Label(out rarity).Named("RarityText"));

    /// <summary>
    /// Made by hand from a tap area, a button and a picture; the button is assigned within the call
    /// so that it can also be handed out.
    /// </summary>
    private static Node PriceLabel(out Button button, out PriceTag price) =>
        Kit.Box("PriceButton", 156, 76)
            .With(new TapArea())
            .With(button = new Button())
            .With(Kit.Picture("Status_PriceTag"), Kit.Price(out price, Icons.Clover).Centre(x: 14));
}
