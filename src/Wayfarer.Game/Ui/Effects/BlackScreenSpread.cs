/*
 * Hands the circle's centre, radius and edge sharpness to the material before each copy, so
 * changed fields show in the next picture; when there is no material, the copy is made without
 * one.
 */
namespace Wayfarer.Ui;

/// <summary>Blacks out its camera's picture around a circle.</summary>
public class BlackScreenSpread : PostEffectBase, IImageEffect
{
    private const float HardEdge = 200f;

    public float radius;
    public Vector2 center;
    public bool useEdgeBlur;
    public float blur = 10f;

    public void OnImageRendered(RenderTexture source, RenderTexture? destination)
    {
        if (material is { } spread)
        {
            spread.SetFloat("_Center_X", center.x);
            spread.SetFloat("_Center_Y", center.y);
            spread.SetFloat("_Radius", radius);
            spread.SetFloat("_Sharp", useEdgeBlur ? blur : HardEdge);
        }

        Stage.Copy(source, destination, material);
    }
}
