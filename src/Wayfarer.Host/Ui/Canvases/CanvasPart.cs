namespace Wayfarer.Host.Ui;

/// <summary>A component whose presence changes how the graphics below it are drawn or pressed.</summary>
public abstract class CanvasPart : UiBehaviour
{
    protected override void OnEnabled() => MarkCanvasesDirty();

    protected override void OnDisabled() => MarkCanvasesDirty();

    private protected void MarkCanvasesDirty()
    {
        if (SceneObject.IsInScene)
            Engine.Service<CanvasSystem>().MarkAllDirty();
    }
}
