namespace Wayfarer.Host;

/// <summary>An object's pose and its place in the hierarchy. World values are cached until something moves.</summary>
public partial class Transform : Component
{
    [Stored] private Vector3 _localPosition;
    [Stored] private Quaternion _localRotation = Quaternion.Identity;
    [Stored] private Vector3 _localScale = Vector3.One;

    // Any change of a pose or a parent anywhere starts a new era. A transform checked in the current era is current,
    // so that reading it again costs nothing until something moves. Templates may be read on other threads.
    private static long _era;

    private Affine _localToWorld;
    private Quaternion _rotation;
    private long _checkedInEra = -1;
    private bool _isStale = true;

    // The same as a parent's being there, kept beside the flags that a reading looks at first.
    private bool _hasParent;
    private int _parentVersion;
    private int _version;

    // Whether the world pose has been read since the last Moved; and how many transforms in this subtree, this one
    // included, have listeners, so that a move looks only into the branches where somebody listens.
    private bool _wasRead;
    private int _listened;
    private Action? _moved;

    /// <summary>Raised when the world pose changes, but not again until it has been read.</summary>
    [ScriptHidden]
    public event Action? Moved
    {
        add => SetListeners(_moved + value);
        remove => SetListeners(_moved - value);
    }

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
        get
        {
            // A root's world place is its own place, so once its pose is worked out there is nothing more to look at.
            if (!_hasParent && !_isStale)
            {
                _wasRead = true;
                return _localPosition;
            }

            return LocalToWorld.Origin;
        }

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

    // The world pose is worked out when it is read: a move only marks the moved transform, not all that hangs below.
    private void CacheWorld()
    {
        if (_checkedInEra == _era)
        {
            _wasRead = true;
            return;
        }

        if (_parent is { } parent)
        {
            parent.CacheWorld();
            _isStale |= parent._version != _parentVersion;
        }

        if (_isStale)
            ComputeWorld();
        (_checkedInEra, _wasRead) = (_era, true);
    }

    private void ComputeWorld()
    {
        var local = Affine.FromPose(_localPosition, _localRotation, _localScale);
        _localToWorld = _parent is null ? local : _parent._localToWorld * local;
        _rotation = _parent is null ? _localRotation : _parent._rotation * _localRotation;
        _parentVersion = _parent?._version ?? 0;
        _isStale = false;
        _version++;
    }

    private void Invalidate()
    {
        _isStale = true;
        Interlocked.Increment(ref _era);
        if (_listened > 0)
            TellMoved();
    }

    // Those below hear of it before this one, and a listener that has not read its pose since it last heard hears no more.
    private void TellMoved()
    {
        // Where this one's own listener is all that the subtree counts, its children need not be read.
        if (_listened > (_moved is null ? 0 : 1))
        {
            foreach (var child in OwnChildren)
            {
                if (child._listened > 0)
                    child.TellMoved();
            }
        }

        if (_moved is null || !_wasRead)
            return;
        _wasRead = false;
        _moved();
    }

    private void SetListeners(Action? listeners)
    {
        var change = (listeners is null ? 0 : 1) - (_moved is null ? 0 : 1);
        _moved = listeners;
        _listened += change;
        CountListenersAbove(change);
    }
}
