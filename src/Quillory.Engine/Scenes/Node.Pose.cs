namespace Quillory.Engine.Scenes;

public sealed partial class Node
{
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3? localAngles = Vector3.Zero;
    private Matrix4x4 localToWorld;
    private bool hasMoved = true;

    /// <summary>Raised when the world pose changes, once until <see cref="LocalToWorld"/> is next read.</summary>
    public event Action? Moved;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            (localRotation, localAngles) = (value, null);
            MarkMoved();
        }
    }

    /// <summary>Pitch, yaw and roll in degrees; each reads back in [0, 360).</summary>
    public Vector3 LocalAngles
    {
        get => localAngles ??= localRotation.ToAngles();
        set
        {
            LocalRotation = Rotations.FromAngles(value);
            localAngles = Rotations.Wrap(value);
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Angles
    {
        get => Parent is null ? LocalAngles : Rotation.ToAngles();
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>The product of the scales from the root down, rotations aside.</summary>
    public Vector3 Scale => Parent is null ? LocalScale : Parent.Scale * LocalScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (hasMoved)
                RefreshMatrix();
            return ref localToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this node's space; zero when the node is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Turns the forward axis towards a world point.</summary>
    public void LookAt(Vector3 target) => Rotation = Rotations.Facing(target - Position);

    /// <summary>Turns by the angles about the node's own axes.</summary>
    public void Rotate(Vector3 angles) =>
        LocalRotation = Quaternion.Normalize(localRotation * Rotations.FromAngles(angles));

    private void RefreshMatrix()
    {
        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        local.X *= LocalScale.X;
        local.Y *= LocalScale.Y;
        local.Z *= LocalScale.Z;
        local.Translation = LocalPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        hasMoved = false;
    }

    // Everything below a moved node is marked already, so moving it again costs nothing.
    private void MarkMoved()
    {
        if (hasMoved)
            return;
        hasMoved = true;
        Moved?.Invoke();
        foreach (var child in children)
            child.MarkMoved();
    }

    private void ConvertPoseTo(Node? parent)
    {
        var (position, rotation, scale) = (Position, Rotation, Scale);
        LocalPosition = parent?.ToLocal(position) ?? position;
        LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        var relativeScale = scale / (parent?.Scale ?? Vector3.One);
        if (float.IsFinite(relativeScale.LengthSquared()))
            LocalScale = relativeScale;
    }
}
