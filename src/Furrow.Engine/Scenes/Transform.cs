using System.Numerics;

namespace Furrow.Engine.Scenes;

/// <summary>
/// Where an object stands: a local pose relative to its parent, and its children by index.
/// World values are computed from the chain of parents on demand; setting a world value
/// converts it into the local frame of the parent. <see cref="Version"/> counts the changes to the
/// world pose (its own or an ancestor's), so that what mirrors a transform (a static collider, the
/// drawn matrix) does its work only when it moved.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private int _version;
    private bool _moved;
    private int _worldAt = -1;
    private Matrix4x4 _world;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent transform, or null for a top-level object of its scene.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>How many children this transform has.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at <paramref name="index"/>, in the order the children were attached.</summary>
    public Transform GetChild(int index) => _children[index];

    internal List<Transform> Children => _children;

    /// <summary>
    /// Goes up by one (at least) whenever this transform's world pose may have changed: its own local
    /// position, rotation or scale was set, it was given another parent, or an ancestor changed.
    /// </summary>
    public int Version
    {
        get
        {
            // A transform that has not moved since it was last read has no ancestor that moved either.
            if (!_moved) return _version;
            if (Parent is not null) _ = Parent.Version;
            _moved = false;
            return _version;
        }
    }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Moved();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            Moved();
        }
    }

    /// <summary>Scale relative to the parent (meshes only; world position math ignores non-uniform skew).</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Moved();
        }
    }

    /// <summary>Rotation relative to the parent as Euler angles in degrees (pitch about X, yaw about Y, roll about Z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(_localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>Scale in the world (product of the local scales up the chain).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>The object's forward direction in the world (+Z of its local frame).</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The object's right direction in the world (+X of its local frame).</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The object's up direction in the world (+Y of its local frame).</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Sets world position and rotation at once, as when an object is put on a marker.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns a point from this transform's local frame into the world.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector3.Transform(local * _localScale, _localRotation) + _localPosition;
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    /// <summary>Turns a world point into this transform's local frame.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        p = Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation));
        return new Vector3(
            _localScale.X == 0 ? 0 : p.X / _localScale.X,
            _localScale.Y == 0 ? 0 : p.Y / _localScale.Y,
            _localScale.Z == 0 ? 0 : p.Z / _localScale.Z);
    }

    /// <summary>The full local-to-world matrix, scale included, for drawing; kept until the transform or an ancestor moves.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldAt == Version) return _world;
            var m = Matrix4x4.CreateScale(_localScale)
                * Matrix4x4.CreateFromQuaternion(_localRotation)
                * Matrix4x4.CreateTranslation(_localPosition);
            _world = Parent is null ? m : m * Parent.LocalToWorld;
            _worldAt = _version;
            return _world;
        }
    }

    // The world pose of this transform and of everything under it may have changed. A transform already
    // marked, and so everything under it, is not walked again until its version is read: a part moved
    // many times between two frames costs one walk.
    private void Moved()
    {
        if (_moved) return;
        _moved = true;
        _version++;
        for (var i = 0; i < _children.Count; i++) _children[i].Moved();
    }

    /// <summary>
    /// Attaches this transform under <paramref name="parent"/> (or makes it top-level when null).
    /// With <paramref name="keepWorldPose"/> the object stays where it is in the world.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant.");
        }

        var worldPos = Position;
        var worldRot = Rotation;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        // A top-level object hung under another leaves the scene's top level (and is walked once, under
        // its parent); one taken off its parent joins it.
        if (parent is null) GameObject.Scene.AddRoot(GameObject);
        else GameObject.Scene.RemoveRoot(GameObject);
        Moved();
        GameObject.RefreshActive();
        if (keepWorldPose)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
    }

    /// <summary>Finds a direct child by name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in _children)
        {
            if (c.GameObject.Name == name) return c;
        }

        return null;
    }
}
