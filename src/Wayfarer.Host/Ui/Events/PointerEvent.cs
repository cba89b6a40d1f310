using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>The pointer as UI handlers see it. One instance is reused: copy what must outlast the call.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>How far the pointer moved in this frame, in screen pixels.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 Wheel { get; set; }

    /// <summary>The frontmost object under the pointer.</summary>
    public SceneObject? Over { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The camera that shows the pressed graphic; null where UI world units are screen pixels.</summary>
    public Camera? PressCamera { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Pixels to travel before a press becomes a drag. A handler may change it when armed.</summary>
    public float DragThreshold { get; set; }
}
