/*
 * Looks at a white 400 point square through a single image effect on the camera. The constructor
 * builds both, then each blur, spread or fog test picks a shader with Use, adjusts the new
 * material or the pass, and reads points of the picture that Shoot took. Adjustments have to
 * follow Use, which replaces the material.
 */
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Desktop.Tests;

public sealed class ImageEffectPixelTests : WindowTest
{
    private readonly Effect _effect;

    public ImageEffectPixelTests()
    {
        AddSquare(Color.White, 400);
        _effect = Camera.SceneObject.AddComponent<Effect>();
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    public void EachPassOfTheBlurSoftensOneDirection(int pass, bool softensSides, bool softensTop)
    {
        Use(Shader.Blur, ("_DownSampleValue", 2));
        _effect.Pass = pass;
        Shoot();
        AssertAt(0, 0, Color.White);
        // The square ends 200 from the middle, so a point at 205 gains light only if the pass
        // blurs across that edge.
        Assert.Equal((softensSides, softensTop), (At(205, 0).r > 0.1f, At(0, 205).r > 0.1f));
    }

    [Fact]
    public void TheRadialBlurStreaksAwayFromItsCentre()
    {
        Use(Shader.RadialBlur, ("_Level", 20), ("_CenterX", 0.5f), ("_CenterY", 0.5f), ("_BufferRadius", 0.1f));
        Shoot();
        AssertAt(190, 0, Color.White);
        Assert.InRange(At(220, 0).r, 0.3f, 0.7f);
        AssertAt(260, 0, Color.Black);
    }

    [Fact]
    public void TheSpreadLeavesARoundWindow()
    {
        // The centre lies 0.05 of 1334 points, about 67, above the middle. Points 120 away along
        // either axis are white, while those 170 away diagonally and 147 below are black, so the
        // window is equally wide both ways.
        Use(Shader.CircleSpread, ("_Center_X", 0.5f), ("_Center_Y", 0.55f), ("_Radius", 0.1f), ("_Sharp", 200));
        Shoot();
        AssertAt(120, 67, Color.White);
        AssertAt(0, 187, Color.White);
        AssertAt(120, 187, Color.Black);
        AssertAt(0, -80, Color.Black);
    }

    [Fact]
    public void FogThickensBelowItsSurface()
    {
        Use(Shader.Fog, ("_Density", 5));
        _effect.Material!.SetColor("_FogColor", Color.Blue);
        _effect.Material.SetVector("_Depths", new Vector4(10, -10, 0, 0));
        Shoot();
        AssertAt(0, 100, Color.White);
        AssertAt(0, -190, Color.Blue);
    }

    [Fact]
    public void ASnapshotInATextureKeepsItsPictureTheRightWayUp()
    {
        var marker = AddSquare(Color.Red, 100);
        marker.Transform.Position += new Vector3(-250, 400, 0);
        // A quarter of the screen's pixels at half a pixel per unit makes a sprite half the
        // screen's size, so the marker at (-250, 400) should reappear at (-125, 200).
        var snapshot = Camera.TargetTexture = new RenderTexture(Screen.Width / 4, Screen.Height / 4);
        Camera.Render();
        Camera.TargetTexture = null;

        marker.Transform.Position = Middle;
        (marker.Sprite, marker.SortingOrder) = (new Sprite(snapshot, Vector2.One / 2, 0.5f), 1);
        Shoot();
        AssertAt(-125, 200, Color.Red);
        // The real white square reaches down to -200, so black here shows the snapshot lying over
        // it.
        AssertAt(0, -150, Color.Black);
    }

    private void Use(Shader shader, params (string Name, float Value)[] parameters)
    {
        _effect.Material = new Material(shader);
        foreach (var (name, value) in parameters)
            _effect.Material.SetFloat(name, value);
    }

    private sealed class Effect : Behaviour, IImageEffect
    {
        public Material? Material { get; set; }

        public int Pass { get; set; }

        public void OnImageRendered(RenderTexture source, RenderTexture? destination) =>
            Stage.Copy(source, destination, Material, Pass);
    }
}
