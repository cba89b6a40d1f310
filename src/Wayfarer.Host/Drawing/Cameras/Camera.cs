using Matrix = System.Numerics.Matrix4x4;

namespace Wayfarer.Host.Drawing;

/// <summary>An orthographic view of the layers that it sees, drawn to the screen or to a texture.</summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    /// <summary>Content's way to give <see cref="CullingMask"/> by layer names.</summary>
    [Stored] private readonly string[]? _layers = null;

    /// <summary>The first running camera whose object is tagged "MainCamera".</summary>
    public static Camera? Main =>
        Engine.Service<Compositor>().Cameras.Find(camera => camera.SceneObject.Tag == MainTag);

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>One bit for each layer that it draws.</summary>
    public int CullingMask { get; set; } = Layers.All;

    /// <summary>Cameras draw in rising order of this.</summary>
    public float Depth { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>
    /// An overlay draws over what is there instead of clearing it: right after the camera that lists it, or after all
    /// others if none does.
    /// </summary>
    public bool IsOverlay { get; set; }

    public List<Camera> Overlays { get; set; } = [];

    /// <summary>
    /// Something opaque covers all that it draws. It still clears and lays out its drawing, so that pictures reach the
    /// atlas when they always have, but sends none of it to the device, so that a covered world that moves costs no
    /// frame on the screen. Drawing into a texture is not covered.
    /// </summary>
    [ScriptHidden]
    public bool IsCovered { get; set; }

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The vertical angle in degrees, for those who build a <see cref="Projection"/>.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000;

    /// <summary>By layer, the distance beyond which renderers are left out; 0 or no entry is no limit.</summary>
    public float[] CullDistances { get; set; } = [];

    /// <summary>Those distances are measured in a straight line rather than in depth.</summary>
    public bool CullsSpherically { get; set; }

    /// <summary>Replaces the orthographic projection. It takes row vectors of a space that looks down -z.</summary>
    [ScriptHidden]
    public Matrix? Projection { get; set; }

    /// <summary>Width over height.</summary>
    public float Aspect => ScreenSize.x / ScreenSize.y;

    internal Vector2 HalfSize => new(OrthographicSize * Aspect, OrthographicSize);

    private Vector2 ScreenSize =>
        TargetTexture is { } target ? new(target.Width, target.Height) : new(Screen.Width, Screen.Height);

    public bool Sees(int layer) => (CullingMask & 1 << layer) != 0;

    /// <summary>Whether an object lies beyond the culling distance of its layer.</summary>
    public bool IsTooFar(SceneObject candidate) => IsTooFar(candidate.Layer, candidate.Transform);

    /// <summary>The same for an object on a layer with a transform, both known already.</summary>
    internal bool IsTooFar(int layer, Transform transform)
    {
        if (layer >= CullDistances.Length || CullDistances[layer] <= 0)
            return false;
        var way = transform.Position - Transform.Position;
        return (CullsSpherically ? way.Length : Vector3.Dot(way, Transform.Forward)) > CullDistances[layer];
    }

    /// <summary>
    /// Gives (0, 0) at the bottom left of the view, (1, 1) at the top right, and the distance ahead in z.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Transform.InverseTransformDirection(point - Transform.Position);
        var centred = Project(local);
        return new Vector3(centred.x / 2 + 0.5f, centred.y / 2 + 0.5f, local.z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var local = Unproject(new Vector2(point.x * 2 - 1, point.y * 2 - 1), point.z);
        return Transform.Position + Transform.TransformDirection(new Vector3(local.x, local.y, point.z));
    }

    public Vector3 ViewportToScreen(Vector3 point) => new(point.x * ScreenSize.x, point.y * ScreenSize.y, point.z);

    public Vector3 ScreenToViewport(Vector3 point) => new(point.x / ScreenSize.x, point.y / ScreenSize.y, point.z);

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    public Ray ScreenToRay(Vector2 point)
    {
        var origin = ScreenToWorld(new Vector3(point.x, point.y, 0));
        return new Ray(origin, ScreenToWorld(new Vector3(point.x, point.y, 1)) - origin);
    }

    /// <summary>Draws this camera now, with its image effects but without its overlays.</summary>
    public void Render() => Engine.Service<Compositor>().RenderAlone(this);

    protected override void OnRead()
    {
        if (_layers is null)
            return;
        if (Array.Find(_layers, name => Layers.Of(name) < 0) is { } unknown)
            throw new InvalidDataException($"there is no layer \"{unknown}\"");
        CullingMask = Layers.Mask(_layers);
    }

    protected override void OnEnabled() => Engine.Service<Compositor>().Cameras.Add(this);

    protected override void OnDisabled() => Engine.Service<Compositor>().Cameras.Remove(this);

    private Vector2 Project(Vector3 local)
    {
        if (Projection is not { } matrix)
            return new Vector2(local.x * Maths.Reciprocal(HalfSize.x), local.y * Maths.Reciprocal(HalfSize.y));

        var clip = System.Numerics.Vector4.Transform(new System.Numerics.Vector3(local.x, local.y, -local.z), matrix);
        return new Vector2(clip.X, clip.Y) * Maths.Reciprocal(clip.W);
    }

    // At one distance a projection only scales and shifts, so two points of it are enough to undo it.
    private Vector2 Unproject(Vector2 centred, float distance)
    {
        if (Projection is null)
            return new Vector2(centred.x * HalfSize.x, centred.y * HalfSize.y);

        var shift = Project(new Vector3(0, 0, distance));
        return Vector3.Unscale(centred - shift, Project(new Vector3(1, 1, distance)) - shift);
    }
}
