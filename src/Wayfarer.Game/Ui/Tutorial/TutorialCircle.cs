/*
 * Controls the centre and radius of a hole through two parameters of the image's material.
 * FocusTarget derives both from the corners of _targetRect, which must be set first, then starts
 * CloseIn to shrink the hole frame by frame. RefreshCenter moves the centre alone.
 * IsRaycastLocationValid uses the target's rectangle, not the circle, to decide which presses are
 * let through.
 */
using System.Collections;

namespace Wayfarer.Ui;

/// <summary>A spotlight: closes the round hole of its image's material from the whole canvas onto a target.</summary>
public class TutorialCircle : Behaviour, IPressFilter
{
    private const string CenterParameter = "_Center";
    private const string RadiusParameter = "_Radius";

    public RectTransform? _targetRect;

    /// <summary>Presses on the target reach what lies below.</summary>
    public bool IsHollowEvent;

    /// <summary>0 or less is no limit.</summary>
    public float MaxRadius = 200f;

    public float AnimTime = 0.3f;
    [Transient] public float _radius;
    [Transient] public float _curRadius;
    [Transient] public Material? _mat;

    private float _aniVelocity;
    private Routine? _closing;

    public RectTransform? CanvasRect => ScalerAdjust.Inst.IsAlive()
        ? UITools.GetUICanvas().RectTransform
        : SceneObject.Find("UICanvas")?.Transform as RectTransform;

    /// <summary>None: the UI's world units are screen pixels already.</summary>
    public Camera? CanvasCam => null;

    public void FocusTarget()
    {
        if (!_targetRect.IsAlive())
            return;

        // An earlier CloseIn writes the radius each frame and would overwrite the values set
        // below, even the 0 of a hidden hole.
        StopRoutine(_closing);
        if (_targetRect.LocalScale == Vector3.Zero)
        {
            _radius = 0f;
            HideCirlce();
            return;
        }

        var corners = _targetRect.GetWorldCorners();
        // Corners 0 and 2 are diagonal, so half their distance gives a circle around the whole
        // rectangle: 60 by 80 units give a radius of 50. MaxRadius may then cut it down.
        _radius = Vector2.Distance(WordToCanvasPos(corners[0]), WordToCanvasPos(corners[2])) / 2f;
        if (MaxRadius > 0f)
            _radius = Math.Min(MaxRadius, _radius);

        var centre = WordToCanvasPos(new Vector2(corners[0].x + corners[3].x, corners[0].y + corners[1].y) / 2f);
        SetCenter(centre);
        // The farthest canvas corner sets the starting radius, so the hole begins by uncovering
        // the whole canvas. Without a canvas the loop is empty and the present radius is the
        // start.
        foreach (var corner in CanvasRect?.GetWorldCorners() ?? [])
            _curRadius = Math.Max(_curRadius, Vector2.Distance(WordToCanvasPos(corner), centre));
        _mat?.SetFloat(RadiusParameter, _curRadius);
        _closing = StartRoutine(CloseIn());
    }

    public void HideCirlce() => _mat?.SetFloat(RadiusParameter, 0f);

    public void RefreshCenter()
    {
        if (_targetRect.IsAlive())
            SetCenter(_targetRect.AnchoredPosition);
    }

    public Vector2 WordToCanvasPos(Vector3 world) => CanvasRect?.ScreenToLocal(world, CanvasCam) ?? (Vector2)world;

    /// <summary>
    /// False, which lets the press through, needs all three: a hollow veil, a living target and a
    /// point inside it.
    /// </summary>
    public bool IsRaycastLocationValid(Vector2 screenPos, Camera? eventCamera) =>
        !IsHollowEvent || !_targetRect.IsAlive() || !_targetRect.ContainsScreenPoint(screenPos, eventCamera);

    bool IPressFilter.AcceptsPress(Vector2 screenPoint, Camera? camera) => IsRaycastLocationValid(screenPoint, camera);

    protected override void OnCreated() => _mat = GetComponent<Image>()?.Material;

    private void SetCenter(Vector2 centre) => _mat?.SetVector(CenterParameter, new Vector4(centre.x, centre.y, 0f, 0f));

    private IEnumerator CloseIn()
    {
        while (true)
        {
            // The velocity is carried from frame to frame to keep the motion smooth. AnimTime is a
            // smoothing time, so the loop ends when a step no longer changes the radius, not after
            // a fixed duration.
            var next = Maths.SmoothDamp(_curRadius, _radius, ref _aniVelocity, AnimTime, Clock.DeltaTime);
            if (Maths.Approximately(next, _curRadius))
                yield break;
            _curRadius = next;
            _mat?.SetFloat(RadiusParameter, next);
            yield return null;
        }
    }
}
