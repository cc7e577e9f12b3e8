namespace Quillory.Game.Rooms;

// Places are local to the room's layer, in cells. Every form of them goes through position and yRotation.
public partial class RoomObject
{
    public virtual Vector3 position
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }

    /// <summary>0, 90, 180 or 270. Setting it also swaps the picture.</summary>
    public virtual int yRotation
    {
        get => NearestQuarterTurn(Node.LocalAngles.Y);
        set
        {
            var rotation = NearestQuarterTurn(value);
            Node.LocalAngles = new(0, rotation, 0);
            ShowRotation(rotation);
        }
    }

    public virtual Grid3 grid
    {
        get => new(position);
        set
        {
            position = value.vector;
            SetOrderInLayer();
        }
    }

    public Vector2 position2D
    {
        get => position.XZ();
        set => position = new(value.X, position.Y, value.Y);
    }

    public Grid2 grid2D
    {
        get => new(position2D);
        set => position2D = new((int)value.x, (int)value.z);
    }

    /// <summary>The cell, with the rotation as its w.</summary>
    public Grid3 grid4
    {
        get => new(position, yRotation);
        set
        {
            position = value.vector;
            yRotation = value.w;
            SetOrderInLayer();
        }
    }

    public Direction direction
    {
        get => (Direction)yRotation;
        set => yRotation = (int)value;
    }

    /// <summary>The way it faces. Anything but one of the four directions changes nothing.</summary>
    public Vector3 directionVector
    {
        get => vectorOfRotation(yRotation);
        set
        {
            for (var rotation = 0; rotation < FullTurn; rotation += QuarterTurn)
            {
                if (value == vectorOfRotation(rotation))
                    yRotation = rotation;
            }
        }
    }

    /// <summary>From the footprint's cell nearest the camera to the cell that the piece turns about.</summary>
    public Grid3 gridOffsetByRotation
    {
        get
        {
            var (farX, farZ) = ((int)size.X - 1, (int)size.Z - 1);
            return yRotation switch
            {
                90 => new(0, 0, farX),
                180 => new(farX, 0, farZ),
                270 => new(farZ, 0, 0),
                _ => Grid3.zero,
            };
        }
    }

    /// <summary>The footprint's cell nearest the camera.</summary>
    public Grid3 controlPoint => grid - gridOffsetByRotation;

    /// <summary>Where the piece may stand after a turn, measured from its old <see cref="controlPoint"/>; best first.</summary>
    public List<Grid3> rotationCheckPoints => [.. ShiftsAfterTurn().Select(shift => shift + gridOffsetByRotation)];

    public List<Grid3> grids => [.. rotationCheckPoints.Select(point => grid + point)];

    // First the places within the square that the long side spans, then those that stick out towards the camera.
    private IEnumerable<Grid3> ShiftsAfterTurn()
    {
        var isSideways = yRotation is 90 or 270;
        var (width, depth) = isSideways ? ((int)size.Z, (int)size.X) : ((int)size.X, (int)size.Z);
        var longest = Math.Max(width, depth);
        for (var z = 0; z <= longest - depth; z++)
        for (var x = 0; x <= longest - width; x++)
            yield return new(x, 0, z);
        if (width == depth)
            yield break;
        for (var z = longest - depth; z > -depth; z--)
        for (var x = longest - width; x > -width; x--)
        {
            if (x < 0 || z < 0)
                yield return new(x, 0, z);
        }
    }
}
