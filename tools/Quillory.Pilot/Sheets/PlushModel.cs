namespace Quillory.Pilot;

/// <summary>A plush actor that poses for contact sheets, always framed alike.</summary>
public sealed class PlushModel : IDisposable
{
    /// <summary>The side of the frame, in world units.</summary>
    public const float Span = 2;

    private const float FloorMargin = 0.22f;

    private readonly Session session;
    private readonly Node stand = new("Model");

    /// <param name="span">Larger for a model that jumps.</param>
    public PlushModel(Session session, NuigurumiData data, float span = Span)
    {
        this.session = session;
        Actor = Nuigurumi.InstanceFromData(data, rotatable: true);
        Actor.Node.SetParent(stand);
        AddFrame(span);
        session.Step();
        Animator.Speed = 1;
    }

    public Nuigurumi Actor { get; }

    public PlushAnimator Animator => Actor.animator!;

    /// <summary>Turns, plays one frame and is added to the sheet.</summary>
    public void Pose(ContactSheet sheet, string caption, Direction facing = Direction.yr0)
    {
        Actor.direction = facing;
        Actor.Screen!.Rotation = Quaternion.Identity;
        session.Step();
        sheet.Add(caption, stand);
    }

    public void Dispose() => stand.DestroyNow();

    // A sheet centres on whatever is drawn, which would hide all movement.
    private void AddFrame(float span)
    {
        var frame = new Node("Frame", stand)
        {
            LocalPosition = new Vector3(0, span / 2 - FloorMargin, 0),
            LocalScale = Vector3.One * span * Sprite.UnitsPerWorldUnit / Sprite.White.Size.X,
        };
        frame.Add(
            new SpriteRenderer
            {
                Sprite = Sprite.White,
                Color = Color.Hex(0xFCEFDD),
                Order = int.MinValue,
            }
        );
    }
}
