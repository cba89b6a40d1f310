namespace Wayfarer.Host.Drawing;

/// <summary>The way in to drawing: what is shown, and the device that shows it.</summary>
public static class Stage
{
    /// <summary>While it is off, frames pass without a picture; rendering on request still works.</summary>
    [ScriptHidden]
    public static bool DrawsFrames
    {
        get => Compositor.DrawsFrames;
        set => Compositor.DrawsFrames = value;
    }

    /// <summary>The window's device. Without one the draw lists are still made, and go nowhere.</summary>
    public static IGraphicsDevice? Device
    {
        get => Compositor.Device;
        set => Compositor.Device = value;
    }

    private static Compositor Compositor => Engine.Service<Compositor>();

    public static void Add(IDrawable drawable) => Compositor.Drawables.TryAdd(drawable, drawable.Layers);

    /// <summary>Takes note that what is shown has moved to other layers.</summary>
    public static void Relayer(IDrawable drawable)
    {
        if (Compositor.Drawables.ContainsKey(drawable))
            Compositor.Drawables[drawable] = drawable.Layers;
    }

    public static void Remove(IDrawable drawable) => Compositor.Drawables.Remove(drawable);

    /// <summary>Draws every camera, as each frame does near its end.</summary>
    public static void Render() => Compositor.RenderAll();

    /// <summary>
    /// Replaces the picture of a target (null is the screen) with a source, through a pass of an image-effect
    /// material or unchanged.
    /// </summary>
    public static void Copy(Texture source, RenderTexture? target, Material? material = null, int pass = 0) =>
        Device?.Copy(source, target, material, pass);
}
