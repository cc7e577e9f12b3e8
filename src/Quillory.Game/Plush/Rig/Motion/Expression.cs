namespace Quillory.Game.Plush;

/// <summary>One moment of a face. The default is the plush's own face, at rest.</summary>
internal readonly record struct Expression
{
    /// <summary>Shown in place of its own eyes.</summary>
    public Sprite? Eyes { get; init; }

    /// <summary>Shown in place of its own mouth.</summary>
    public Sprite? Mouth { get; init; }

    /// <summary>A tear, a drop of sweat or the like.</summary>
    public Sprite? Sign { get; init; }

    public float SignLift { get; init; }

    /// <summary>How far its own eyes are closed; below 0 they are wide.</summary>
    public float Squint { get; init; }

    public Vector2 Gaze { get; init; }

    /// <summary>From 0 to 1: how far the mouth is open.</summary>
    public float Jaw { get; init; }

    public float BrowLift { get; init; }

    /// <summary>How much the cheeks bulge.</summary>
    public float Puff { get; init; }
}
