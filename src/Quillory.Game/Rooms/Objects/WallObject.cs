namespace Quillory.Game.Rooms;

/// <summary>Something hung on a wall, wall paper included.</summary>
public sealed class WallObject : RoomObject
{
    /// <summary>The rotation of the wall that runs along x; the other wall's is 0.</summary>
    public const int SideWall = 270;

    public RoomObject? AttachedWall { get; set; }

    /// <summary>Draws together with its wall, behind whatever stands before it, however high it hangs.</summary>
    public bool orderAlineWall { get; set; }

    /// <summary>1 or -1 when its boxes lie to one side and change sides with the wall; otherwise 0.</summary>
    public int isNeedReverse { get; set; }

    /// <summary>The cell, with w 0 on the wall of rotation 0 and 1 on the other.</summary>
    public Grid3 wallGrid
    {
        get => new(position, Maths.Round(yRotation / (float)SideWall));
        set
        {
            grid = value;
            yRotation = value.w > 0 ? SideWall : 0;
            if (isNeedReverse != 0)
                MoveBoxesToSide(value.w > 0 ? -isNeedReverse : isNeedReverse);
            ColorChange(0, 0);
        }
    }

    protected override bool IsShaded => wallGrid.w == 1;

    public override void SetOrderInLayer()
    {
        if (!orderAlineWall)
        {
            base.SetOrderInLayer();
            return;
        }
        var wallOrder =
            AttachedWall != null
                ? OrderAt(AttachedWall.position) + AttachedWall.OrderInLayerOffset
                : OrderAt(position) + RoomOrders.Wall;
        SortSpritesFrom(wallOrder + OrderInLayerOffset + rotationOrderOffset);
    }

    private void MoveBoxesToSide(int side)
    {
        foreach (var box in Node.GetAll<BoxCollider>())
            box.Center = box.Center with { Z = MathF.Abs(box.Center.Z) * side };
    }
}
