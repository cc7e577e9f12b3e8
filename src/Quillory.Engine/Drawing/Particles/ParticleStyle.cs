namespace Quillory.Engine.Drawing;

/// <summary>How one kind of particle looks and moves. Lengths are in the emitter node's own units.</summary>
public sealed record ParticleStyle(string SpriteName)
{
    public SpriteMaterial Material { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Particles a second; 0 for one that only bursts.</summary>
    public float Rate { get; init; }

    /// <summary>How many start at once whenever the emitter is switched on.</summary>
    public int Burst { get; init; }

    public float Seconds { get; init; } = 1;

    /// <summary>The size of the box around the node that they start in.</summary>
    public Vector3 Area { get; init; }

    public Vector3 Velocity { get; init; }

    /// <summary>A further speed, in a random direction.</summary>
    public float Scatter { get; init; }

    public Vector3 Gravity { get; init; }

    /// <summary>How quickly they lose speed.</summary>
    public float Drag { get; init; }

    /// <summary>How far they drift from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>The sprite's scale at the start.</summary>
    public float StartScale { get; init; } = 1;

    public float EndScale { get; init; } = 1;

    /// <summary>The fastest turn, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>Starts as if it had been running for a while, as weather should.</summary>
    public bool StartsFull { get; init; }
}
