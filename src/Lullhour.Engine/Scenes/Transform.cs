namespace Lullhour.Engine.Scenes;

/// <summary>Where an object is, how it is turned and how large it is. Up is +y; lower z is nearer the viewer.</summary>
public class Transform
{
    private Vector3 m_LocalPosition;

    internal Transform()
    {
    }

    public SceneObject Object { get; internal set; } = null!;

    public Transform? Parent => Object.Parent?.Transform;

    public virtual Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set => Change(ref m_LocalPosition, value);
    }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>The local rotation in degrees about each axis, each from 0 to 360.</summary>
    public Vector3 LocalAngles
    {
        get => LocalRotation.ToAngles();
        set => LocalRotation = Angles.ToRotation(value);
    }

    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales from the top of the tree down, which ignores any skew.</summary>
    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);

    public Matrix4x4 LocalToParent
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale);
            if (!LocalRotation.IsIdentity)
                matrix *= Matrix4x4.CreateFromQuaternion(LocalRotation);
            matrix.Translation = m_LocalPosition;
            return matrix;
        }
    }

    public Matrix4x4 LocalToWorld => Parent is { } parent ? LocalToParent * parent.LocalToWorld : LocalToParent;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>Brings a world point into this object's space; an axis scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - m_LocalPosition;
        return Unscale(Vector3.Transform(offset, Quaternion.Inverse(LocalRotation)), LocalScale);
    }

    internal virtual Placement Capture() => new(Position, Rotation, WorldScale, Vector2.Zero);

    internal virtual void Reparented(Placement? kept)
    {
        if (kept is null)
            return;

        Position = kept.Position;
        Rotation = kept.Rotation;
        LocalScale = Unscale(kept.Scale, Parent?.WorldScale ?? Vector3.One);
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale) => new(
        scale.X == 0 ? 0 : value.X / scale.X,
        scale.Y == 0 ? 0 : value.Y / scale.Y,
        scale.Z == 0 ? 0 : value.Z / scale.Z);

    private void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;

        stored = value;
        Object.Invalidate();
    }

    /// <summary>How an object stood in the world before it changed parents.</summary>
    internal sealed record Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector2 Size);
}
