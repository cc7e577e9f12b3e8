/*
 * Holds ready-made particle styles and starts them. Each style is built once and handed to every
 * emitter that Play makes, so it must not be altered for a single use. Play puts the emitter on a
 * new node under the given parent. A style with a Rate of 0 takes its node with it when it ends;
 * one with a rate, such as Rain, leaves the node for the caller to remove.
 */
namespace Quillory.Game.Toolkit;

/// <summary>The game's particle effects, sized in world units. Under a canvas, scale the node by 100.</summary>
public static class Particles
{
    /// <summary>
    /// Must stay above the styles that use it: static initialisers run in the order they are
    /// written, so Confetti and Firework would otherwise receive null.
    /// </summary>
    private static readonly Color[] Party =
    [
        Color.Hex(0xF58FA3),
        Color.Hex(0xFFD166),
        Color.Hex(0x8FD3B6),
        Color.Hex(0x9CCDEB),
        Color.Hex(0xC5B0E8),
    ];

    /// <summary>
    /// A puff climbs about 0.55 * 1.5 = 0.8 units in its life, and at 4 a second some six are in
    /// the air at once.
    /// </summary>
    public static ParticleStyle Steam { get; } =
        new("Particle_Puff")
        {
            Colors = [Color.White.WithAlpha(0.8f)],
            Rate = 4,
            Seconds = 1.5f,
            Area = new(0.2f, 0, 0.2f),
            Velocity = new(0, 0.55f, 0),
            Sway = 0.06f,
            StartScale = 0.4f,
            Spin = 40,
        };

    /// <summary>
    /// At 8 a second for 0.9 seconds, about seven show at a time, shrinking as they drift up.
    /// </summary>
    public static ParticleStyle Sparkles { get; } =
        new("Particle_Sparkle")
        {
            Colors = [Color.Hex(0xFFD166), Color.Hex(0xFFF3C4)],
            Rate = 8,
            Seconds = 0.9f,
            Area = new(1),
            Velocity = new(0, 0.25f, 0),
            EndScale = 0.3f,
            Spin = 90,
        };

    /// <summary>
    /// Sets a Burst and no Rate, so it is thrown once. Leaving drag and scatter aside, the upward 4
    /// is used up by the pull of 5 after 0.8 seconds, and the pieces fall for the rest of their 2.
    /// </summary>
    public static ParticleStyle Confetti { get; } =
        new("Particle_Confetti")
        {
            Colors = Party,
            Burst = 60,
            Seconds = 2,
            Velocity = new(0, 4, 0),
            Scatter = 7,
            Gravity = new(0, -5, 0),
            Drag = 2.2f,
            Sway = 0.1f,
            Spin = 400,
        };

    /// <summary>Falls through a box 40 units wide around the node, which should travel with the camera.</summary>
    public static ParticleStyle Rain { get; } =
        new("Particle_Raindrop")
        {
            Colors = [Color.Hex(0xE4F3FF, 0.7f)],
            Rate = 900,
            Seconds = 0.6f,
            Area = new(40, 30, 40),
            Velocity = new(0, -24, 0),
            StartScale = 1.8f,
            EndScale = 1.8f,
            StartsFull = true,
        };

    /// <inheritdoc cref="Rain"/>
    public static ParticleStyle Snow { get; } =
        new("Particle_Snowflake")
        {
            Rate = 130,
            Seconds = 5,
            Area = new(40, 30, 40),
            Velocity = new(0, -2, 0),
            Sway = 0.4f,
            StartScale = 1.4f,
            EndScale = 1.4f,
            StartsFull = true,
        };

    /// <summary>One burst, about 14 units across.</summary>
    public static ParticleStyle Firework { get; } =
        new("Particle_Spark")
        {
            Colors = Party,
            Burst = 110,
            Seconds = 2.2f,
            Scatter = 16,
            Gravity = new(0, -2.5f, 0),
            Drag = 2.3f,
            StartScale = 4.5f,
            EndScale = 1.5f,
            Spin = 120,
        };

    /// <summary>Starts an effect on a new node. One that only bursts removes itself afterwards.</summary>
    public static ParticleEmitter Play(
        ParticleStyle style,
        Node? parent,
        Vector3 localPosition = default,
        int order = 0
    ) =>
        new Node(style.SpriteName, parent) { LocalPosition = localPosition }.Add(
            new ParticleEmitter(style) { Order = order, EndsWithNode = style.Rate == 0 }
        );
}
