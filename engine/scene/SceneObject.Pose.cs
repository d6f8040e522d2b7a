using System.Runtime.InteropServices;

namespace Engine;

// Left-handed: +x right, +y up, +z forward; metres and degrees. The world pose is worked out when it is next read.
public sealed partial class SceneObject
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;

    // The angles as they were set, so that reading, changing and writing them back never drifts or flips.
    Vector3? _localEuler = Vector3.Zero;

    Matrix4x4 _worldMatrix;
    Quaternion _worldRotation;
    Vector3 _worldScale;
    bool _isPoseStale = true;

    // The world turn alone may be worked out ahead of the rest of the pose, for a reader that needs no more. What is
    // fresh has a fresh parent, so that below an object that is wholly stale everything is.
    bool _isTurnStale = true;

    /// <summary>Raised when the world pose changes, at most once until it has been read again.</summary>
    internal event Action? Moved;

    /// <summary>The rectangle of an object that is part of a canvas.</summary>
    public UiRect? Rect { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            PlaceAt(value);
            Rect?.FollowObject();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            (_localRotation, _localEuler) = (value, null);
            InvalidatePose();
        }
    }

    /// <summary>Each angle reads back in 0..360.</summary>
    public Vector3 LocalEuler
    {
        get => _localEuler ??= _localRotation.ToEuler();
        set
        {
            LocalRotation = Rotations.Euler(value);
            _localEuler = Rotations.Wrapped(value);
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            InvalidatePose();
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshTurn();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Parent.Rotation.Inverse() * value);
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales up the tree: exact unless a stretched ancestor is also turned.</summary>
    public Vector3 WorldScale
    {
        get
        {
            RefreshPose();
            return _worldScale;
        }
        set => LocalScale = Parent is null ? value : Divided(value, Parent.WorldScale);
    }

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshPose();
            return ref _worldMatrix;
        }
    }

    public Vector3 Forward => DirectionToWorld(Vector3.UnitZ);

    public Vector3 Right => DirectionToWorld(Vector3.UnitX);

    public Vector3 Up => DirectionToWorld(Vector3.UnitY);

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 PointToLocal(Vector3 world)
    {
        Vector3 inParent = Parent?.PointToLocal(world) ?? world;
        return Divided(_localRotation.Inverse().Turn(inParent - _localPosition), _localScale);
    }

    public Vector3 DirectionToWorld(Vector3 local) => Rotation.Turn(local);

    public Vector3 DirectionToLocal(Vector3 world) => Rotation.Inverse().Turn(world);

    public void LookAt(Vector3 point)
    {
        if (point != Position) Rotation = Rotations.Look(point - Position);
    }

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Turn(Vector3 angles) => LocalRotation = Quaternion.Normalize(_localRotation * Rotations.Euler(angles));

    internal void PlaceAt(Vector3 localPosition)
    {
        _localPosition = localPosition;
        InvalidatePose();
    }

    internal void CopyPose(SceneObject source)
    {
        (_localRotation, _localEuler, _localScale) = (source._localRotation, source._localEuler, source._localScale);
        PlaceAt(source._localPosition);
    }

    // An axis that is scaled to nothing cannot be undone, and is left as it is.
    static Vector3 Divided(Vector3 value, Vector3 scale) =>
        value / Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.One, scale);

    void InvalidatePose()
    {
        if (!MarkStale() || _children.Count == 0) return;

        // Below an object that was already stale everything is, so marking it all again changes nothing.
        foreach (SceneObject below in CollectionsMarshal.AsSpan(Below)) below.MarkStale();
    }

    /// <summary>Whether there was anything fresh to mark.</summary>
    bool MarkStale()
    {
        if (_isPoseStale && _isTurnStale) return false;

        _isTurnStale = true;
        if (!_isPoseStale)
        {
            _isPoseStale = true;
            Moved?.Invoke();
        }
        return true;
    }

    void RefreshTurn()
    {
        if (!_isTurnStale) return;

        _isTurnStale = false;
        _worldRotation = Parent is null ? _localRotation : Parent.Rotation * _localRotation;
    }

    void RefreshPose()
    {
        if (!_isPoseStale) return;

        (_isPoseStale, _isTurnStale) = (false, false);
        (_worldRotation, _worldScale) = (_localRotation, _localScale);
        _worldMatrix = Matrix4x4.CreateFromQuaternion(_localRotation);
        if (_localScale != Vector3.One) _worldMatrix = Matrix4x4.CreateScale(_localScale) * _worldMatrix;
        _worldMatrix.Translation = _localPosition;
        if (Parent is null) return;

        _worldMatrix *= Parent.WorldMatrix;
        _worldRotation = Parent._worldRotation * _localRotation;
        _worldScale = Parent._worldScale * _localScale;
    }
}
