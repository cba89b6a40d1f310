namespace Gaussian;

/// <summary>Blurs its camera's picture, at a reduced size.</summary>
public class GaussianFilterExt : Behaviour, IImageEffect
{
    private const int MostIterations = 10;

    public int nIterations = 3;

    /// <summary>How often the picture is halved first.</summary>
    public int lod = 1;

    public Material? gaussianMat;

    /// <summary>A temporary texture with the picture halved so many times. The caller returns it.</summary>
    public static RenderTexture DownSample(Texture src, int lod, Material? mat)
    {
        var picture = BlurPasses.BorrowCopy(src);
        for (var i = 0; i < lod; i++)
        {
            var half = RenderTexture.BorrowTemporary(picture.Width / 2, picture.Height / 2);
            Stage.Copy(picture, half, mat, BlurPasses.Shrink);
            RenderTexture.ReturnTemporary(picture);
            picture = half;
        }

        return picture;
    }

    public static void Blur(Texture src, RenderTexture? dst, int nIterations, Material? mat)
    {
        var picture = BlurPasses.BorrowCopy(src);
        for (var i = 0; i < Math.Min(nIterations, MostIterations); i++)
            BlurPasses.BlurOnce(picture, mat);
        Stage.Copy(picture, dst);
        RenderTexture.ReturnTemporary(picture);
    }

    /// <summary>From now on the picture is passed on unchanged.</summary>
    public void ResetGuassianInfo() => (nIterations, lod) = (0, 0);

    public void SetInterration(int value) => nIterations = value;

    public void SetLod(int lod) => this.lod = lod;

    public void OnImageRendered(RenderTexture source, RenderTexture? destination)
    {
        var small = DownSample(source, lod, gaussianMat);
        Blur(small, destination, nIterations, gaussianMat);
        RenderTexture.ReturnTemporary(small);
    }
}
