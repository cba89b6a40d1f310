namespace Wayfarer.Core;

/// <summary>Small helpers for parenting, rounding and colours.</summary>
public static class Utils
{
    public static void CheckSetParent(this Transform trans, Transform? par)
    {
        if (trans.Parent != par)
            trans.SetParent(par);
    }

    /// <summary>Rounds up to a multiple of <paramref name="key"/>; a key of 0 gives 0.</summary>
    public static int CeilToNum(float num, int key) => key * Maths.CeilToInt(num / key);

    /// <summary>A colour from up to four components of 0 to 255; those left out are as in opaque black.</summary>
    public static Color ToColor(this int[]? array)
    {
        return new Color(Component(0, 0), Component(1, 0), Component(2, 0), Component(3, 1));

        float Component(int index, float missing) => index < array?.Length ? array[index] / 255f : missing;
    }
}
