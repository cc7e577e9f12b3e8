/*
 * Simulates short-lived particles for one node and draws each as a sprite turned to the viewer.
 * OnEnabled starts them, and each update runs Advance, which moves, removes and adds particles;
 * Draw only reads the list. Positions stay in the node's own space until Draw, so particles in the
 * air follow the node.
 */
using System.Runtime.InteropServices;

namespace Quillory.Engine.Drawing;

/// <summary>Gives off small sprites that face the viewer and move with the node. It works under a canvas too.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Drawable
{
    private const float FadeInShare = 0.1f;
    private const float FadeOutShare = 0.35f;
    private const float SwaysPerSecond = 0.4f;
    private const float LeastShare = 0.7f;

    // A source of their own, so that a little more steam never changes what the rules roll.
    private static readonly Random Dice = new(1);

    private readonly List<Particle> particles = [];
    /// <summary>
    /// Null for an empty or unknown name; particles still live and die then, but IsVisible stays
    /// false.
    /// </summary>
    private readonly Sprite? sprite = Sprites.Find(style.SpriteName);
    private float owed;

    /// <summary>While false none start by themselves, and those in the air live out their time.</summary>
    public bool IsEmitting { get; set; } = true;

    /// <summary>Destroys the node once the last particle has gone, for an effect that plays once.</summary>
    public bool EndsWithNode { get; init; }

    public int Count => particles.Count;

    public override bool IsVisible => sprite is not null && particles.Count > 0;

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            particles.Add(NewParticle());
    }

    public override void Draw(DrawList list)
    {
        var facing = Matrix4x4.CreateFromQuaternion(list.Facing);
        var unit = MathF.Abs(Node.Scale.Y) / Sprite.UnitsPerWorldUnit;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var progress = particle.Age / particle.Seconds;
            var scale = Maths.Lerp(style.StartScale, style.EndScale, progress) * particle.Scale * unit;
            var turn = Matrix4x4.CreateRotationZ(float.DegreesToRadians(particle.Spin * particle.Age));
            // Size and spin apply to the flat sprite before it turns to the viewer; the
            // translation is set afterwards, so neither shifts it.
            var place = Matrix4x4.CreateScale(scale) * turn * facing;
            // Worked out from the age and never added to Position, so the drift cannot build up.
            var sway = Maths.Sin((particle.Age * SwaysPerSecond + particle.Phase) * Maths.FullTurn) * style.Sway;
            place.Translation = Node.ToWorld(particle.Position + Vector3.UnitX * sway);
            // Progress 0.05 gives half alpha on the way in, and 0.825 gives half on the way out.
            var alpha = Maths.Clamp01(MathF.Min(progress / FadeInShare, (1 - progress) / FadeOutShare));
            list.Add(
                sprite!,
                sprite!.Bounds,
                place,
                Tint.Of(particle.Color.WithAlpha(particle.Color.A * alpha), style.Material)
            );
        }
    }

    protected override void OnEnabled()
    {
        const float WarmUpStep = 1f / 30;
        Emit(style.Burst);
        // Steps through one whole style.Seconds, the upper limit of a particle's life, so that the
        // air holds a mix of ages at once.
        for (var seconds = 0f; style.StartsFull && seconds < style.Seconds; seconds += WarmUpStep)
            Advance(WarmUpStep);
    }

    protected override void OnDisabled() => particles.Clear();

    protected override void OnUpdate()
    {
        Advance(Time.Delta);
        // While a rate is running, an empty list may be just a gap between two particles, so it
        // does not end the node.
        if (EndsWithNode && particles.Count == 0 && (style.Rate == 0 || !IsEmitting))
            Node.Destroy();
    }

    private static float Signed() => Dice.NextSingle() * 2 - 1;

    private static Vector3 InCube() => new(Signed(), Signed(), Signed());

    private static float Share() => Maths.Lerp(LeastShare, 1, Dice.NextSingle());

    private void Advance(float seconds)
    {
        // Exponential, so drag takes the same share of speed over one long step as over several
        // short ones.
        var keptSpeed = MathF.Exp(-style.Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * keptSpeed + style.Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
        }
        // Waits for the loop to end, because the list must not change size while its span is in
        // use.
        particles.RemoveAll(static particle => particle.Age >= particle.Seconds);
        // Carries the fraction over: at 20 a second in steps of 1/30, owed reaches 0.67, then
        // 1.33, which emits one and keeps 0.33.
        owed += IsEmitting ? style.Rate * seconds : 0;
        Emit((int)owed);
        owed %= 1;
    }

    /// <summary>
    /// The style needs at least one colour, or the index fails. Life and size each draw their own
    /// share, from 0.7 up to 1.
    /// </summary>
    private Particle NewParticle() =>
        new()
        {
            Position = InCube() * style.Area / 2,
            Velocity = style.Velocity + InCube().Normalized() * style.Scatter,
            Color = style.Colors[Dice.Next(style.Colors.Count)],
            Seconds = style.Seconds * Share(),
            Scale = Share(),
            Spin = style.Spin * Signed(),
            Phase = Dice.NextSingle(),
        };

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;
        public float Age;
        public float Seconds;
        public float Scale;
        public float Spin;
        public float Phase;
    }
}
