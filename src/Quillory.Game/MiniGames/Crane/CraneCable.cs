namespace Quillory.Game.MiniGames;

/// <summary>The cable from the carriage down to the claw's hub, as long as the claw hangs low.</summary>
public sealed class CraneCable : Component
{
    public required Node Claw { get; init; }

    /// <summary>Where the cable leaves the carriage, over the carriage's foot.</summary>
    public required float Top { get; init; }

    /// <summary>Where it meets the hub, over the claw's tips.</summary>
    public required float ClawTop { get; init; }

    protected override void OnLateUpdate()
    {
        var bottom = Claw.Position.Y - Node.Parent!.Position.Y + ClawTop;
        Node.LocalPosition = new(0, bottom, 0);
        Node.LocalScale = new(1, MathF.Max(Top - bottom, 0), 1);
    }
}
