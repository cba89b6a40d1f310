namespace Wayfarer.Host;

/// <summary>An object's pose and its place in the hierarchy. World values are cached until something moves.</summary>
public partial class Transform : Component
{
    [Stored] private Vector3 _localPosition;
    [Stored] private Quaternion _localRotation = Quaternion.Identity;
    [Stored] private Vector3 _localScale = Vector3.One;

    private Affine _localToWorld;
    private Quaternion _rotation;
    private bool _worldIsCached;
    private int _version;

    /// <summary>Raised when the world pose changes, but not again until it has been read.</summary>
    [ScriptHidden]
    public event Action? Moved;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (PlaceLocally(value))
                OnLocalPositionSet();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;
            _localRotation = value.Normalized;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Origin;
        set => LocalPosition = _parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            CacheWorld();
            return _rotation;
        }
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales down to here; exact unless a parent is both turned and stretched.</summary>
    public Vector3 WorldScale => _parent is null ? _localScale : Vector3.Scale(_parent.WorldScale, _localScale);

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    [ScriptHidden]
    public ref readonly Affine LocalToWorld
    {
        get
        {
            CacheWorld();
            return ref _localToWorld;
        }
    }

    /// <summary>Differs from its last reading whenever the world pose has changed since.</summary>
    public int Version
    {
        get
        {
            CacheWorld();
            return _version;
        }
    }

    /// <summary>How far from its logical place this subtree is drawn; bodies use it to glide between steps.</summary>
    [Transient]
    public Vector3 DrawOffset { get; set; }

    /// <summary>The draw offsets of this transform and of all above it.</summary>
    public Vector3 WorldDrawOffset => _parent is null ? DrawOffset : _parent.WorldDrawOffset + DrawOffset;

    public Vector3 TransformPoint(Vector3 point) => LocalToWorld.MapPoint(point);

    public Vector3 TransformVector(Vector3 vector) => LocalToWorld.MapVector(vector);

    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 InverseTransformPoint(Vector3 point) =>
        FromParentSpace((_parent?.InverseTransformPoint(point) ?? point) - _localPosition);

    public Vector3 InverseTransformVector(Vector3 vector) =>
        FromParentSpace(_parent?.InverseTransformVector(vector) ?? vector);

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;

    /// <summary>Turns it about its own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation *= Quaternion.Euler(eulerAngles);

    public void LookAt(Vector3 point) => Rotation = Quaternion.Look(point - Position);

    /// <summary>Moves it without <see cref="OnLocalPositionSet"/>, for a kind that derives its position.</summary>
    /// <returns>False if it was there already.</returns>
    private protected bool PlaceLocally(Vector3 position)
    {
        if (_localPosition == position)
            return false;
        _localPosition = position;
        Invalidate();
        return true;
    }

    private protected virtual void OnLocalPositionSet()
    {
    }

    private Vector3 FromParentSpace(Vector3 vector) =>
        Vector3.Unscale(Quaternion.Inverse(_localRotation) * vector, _localScale);

    private void CacheWorld()
    {
        if (!_worldIsCached)
            ComputeWorld();
    }

    private void ComputeWorld()
    {
        var local = Affine.FromPose(_localPosition, _localRotation, _localScale);
        _localToWorld = _parent is null ? local : _parent.LocalToWorld * local;
        _rotation = _parent is null ? _localRotation : _parent._rotation * _localRotation;
        _worldIsCached = true;
        _version++;
    }

    // A stale transform has only stale ones below it, so the walk can stop there.
    private void Invalidate()
    {
        if (!_worldIsCached)
            return;
        _worldIsCached = false;
        foreach (var child in OwnChildren)
            child.Invalidate();
        Moved?.Invoke();
    }
}
