namespace Quillory.Pilot;

/// <summary>A dressed plush that poses for contact sheets, always framed alike.</summary>
public sealed class PlushModel : IDisposable
{
    /// <summary>The side of the frame, in world units.</summary>
    public const float Span = 2;

    private const float FloorMargin = 0.22f;

    private readonly Node stand = new("Model");
    private readonly PlushFigure figure;

    /// <param name="span">Larger for a model that jumps.</param>
    public PlushModel(NuigurumiData data, float span = Span)
    {
        figure = PlushFigure.Build(stand, rotatable: true);
        foreach (var set in figure.Sets)
            set.DrawParts(data.Parts, data.earScale);
        foreach (var item in data.wearingClothes)
            Wear(item);
        AddFrame(span);
    }

    public PlushAnimator Animator => figure.Animator;

    public IReadOnlyList<NuigurumiSprites> Sets => figure.Sets;

    /// <summary>Turns, plays one frame and is added to the sheet.</summary>
    public void Pose(Session session, ContactSheet sheet, string caption, Direction facing = Direction.yr0)
    {
        foreach (var set in figure.Sets)
            set.Node.Active = set.direction == facing;
        figure.Screen.LocalScale = new Vector3(facing is Direction.yr90 or Direction.yr270 ? -1 : 1, 1, 1);
        session.Step();
        sheet.Add(caption, stand);
    }

    public void Dispose() => stand.DestroyNow();

    private void Wear(ClothesData item)
    {
        var master = item.master!;
        foreach (var layer in master.spriteDatas)
        {
            foreach (var set in figure.Sets)
                set.Hang(item.code, layer)?.Color = ROColor.ColorOfRate(layer.colorRate, item.colorNo, item.subColorNo);
        }
        Animator.HoldHandL |= master.HandHoldL;
        Animator.HoldHandR |= master.HandHoldR;
    }

    // A sheet centres on whatever is drawn, which would hide all movement.
    private void AddFrame(float span)
    {
        var frame = new Node("Frame", stand)
        {
            LocalPosition = new Vector3(0, span / 2 - FloorMargin, 1),
            LocalScale = Vector3.One * span * Sprite.UnitsPerWorldUnit / Sprite.White.Size.X,
        };
        frame.Add(new SpriteRenderer { Sprite = Sprite.White, Color = Color.Hex(0xFCEFDD) });
    }
}
