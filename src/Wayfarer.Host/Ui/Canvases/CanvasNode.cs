namespace Wayfarer.Host.Ui;

/// <summary>
/// The components of one object that matter to the canvas above it, found in one pass: a battle's floating numbers have
/// thousands of objects listed again in every frame.
/// </summary>
internal readonly struct CanvasNode
{
    public CanvasNode(SceneObject owner)
    {
        foreach (var component in owner.OwnComponents)
        {
            switch (component)
            {
                case Transform:
                    break;
                case Graphic { IsRunning: true } graphic:
                    Graphic ??= graphic;
                    break;
                case Canvas canvas:
                    Canvas ??= canvas;
                    break;
                case CanvasGroup { IsRunning: true } group:
                    Group ??= group;
                    break;
                case RectMask { IsRunning: true } clip:
                    Clip ??= clip;
                    break;
                case StencilMask { IsRunning: true } mask:
                    Mask ??= mask;
                    break;
                case Raycaster { IsRunning: true } raycaster:
                    Raycaster ??= raycaster;
                    break;
            }
        }
    }

    /// <summary>Its own canvas, even one that is switched off. All the others are running.</summary>
    public Canvas? Canvas { get; }

    public Graphic? Graphic { get; }

    public CanvasGroup? Group { get; }

    public RectMask? Clip { get; }

    public StencilMask? Mask { get; }

    public Raycaster? Raycaster { get; }
}
