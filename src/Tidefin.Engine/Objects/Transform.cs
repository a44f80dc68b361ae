/*
 * Holds an object's pose relative to its parent and derives the world pose from the chain of
 * parents. World setters convert their value into the parent's frame and store it through the
 * local setters, which end in Touch. Touch raises Version here and in all descendants, and that is
 * what makes the cached LocalToWorld matrix stale. SetParent keeps the parent link, the child
 * lists and the scene's roots in step, so links should change through it or DetachFromParent.
 */
using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent. Coordinates:
/// y up, +z forward, +x right; a positive turn about y takes +z to +x.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    /// <summary>
    /// Version starts at 0, so -1 makes the first read of LocalToWorld build the matrix.
    /// </summary>
    private int _localToWorldVersion = -1;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>
    /// This is the live list, not a copy: reparenting a child while enumerating it makes the
    /// enumeration throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>Rises on every write to this transform or an ancestor, so followers can tell the game moved it.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Touch();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalizing here, where the other rotation setters also end up, keeps rounding from
            // building up over repeated turns.
            _localRotation = Quaternion.Normalize(value);
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Touch();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        // The parent's full matrix is undone, so its scale counts: under an unrotated parent at
        // the origin with scale 2, world x = 6 is stored as local x = 3.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        // Solves parent * local = value for local; if the parent and the value are both turned 90
        // degrees about y, the local rotation is identity.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>Scale of the whole chain, ignoring any shear that rotated parents would add.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Kept until the next write here or above, since positions of deep children read it often.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            // Comparing only this object's version is enough, because a write to an ancestor
            // raises it too.
            if (_localToWorldVersion != Version)
            {
                // Row vectors meet the left factor first: a point is scaled, turned, moved, and
                // then taken through the parent's matrix.
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _localToWorldVersion = Version;
            }

            return _localToWorld;
        }
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>The direct child with the name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        // Each part is looked up among the direct children of the previous match, and the first
        // child with that name wins. An empty path searches for a child with an empty name; it
        // does not return this transform.
        foreach (var part in path.Split('/'))
        {
            current = current._children.Find(child => child.GameObject.Name == part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    /// <summary>
    /// Moves this object under a new parent, or makes it a scene root when the parent is null. With
    /// keepWorldPose false the local values stay as they are, so the object jumps along with its
    /// new frame.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // The walk starts at the new parent itself, so parenting to oneself is refused too. It
        // runs before anything changes, so a throw leaves the hierarchy intact.
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException("An object cannot become a child of its own descendant.");
            }
        }

        // The world pose must be read before the links change, since these getters go through
        // Parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        if (Parent is null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        else
        {
            Parent._children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            GameObject.Scene.AddRoot(GameObject);
        }
        else
        {
            parent._children.Add(this);
            GameObject.Scene.MoveTree(GameObject, parent.GameObject.Scene);
        }

        if (keepWorldPose)
        {
            // Parent is already the new one, so these setters convert into its frame, and each of
            // them calls Touch.
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scale of 4 becomes a local scale of 0.5. As
            // LossyScale ignores shear, the shape may not match exactly under rotated, unevenly
            // scaled parents.
            LocalScale = scale / parentScale;
        }
        else
        {
            Touch();
        }

        GameObject.RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Unlike SetParent(null), this neither adds the object to the scene's roots nor keeps its
    /// world pose: the local values become the world values.
    /// </summary>
    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
        Touch();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>Turns by Euler angles in degrees, about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Rotations.FromEuler(eulerDegrees);

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        // A target at the object's own position gives no direction to normalize, so the rotation
        // stays as it is.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Rotations.LookRotation(direction, up);
        }
    }

    /// <summary>
    /// Every write to the pose or the parent link must reach this method, or this object and its
    /// descendants keep serving old matrices.
    /// </summary>
    private void Touch()
    {
        Version++;
        foreach (var child in _children)
        {
            child.Touch();
        }
    }
}
