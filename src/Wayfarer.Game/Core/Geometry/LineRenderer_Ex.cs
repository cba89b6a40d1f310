namespace Wayfarer.Core;

/// <summary>Measures drawn lines.</summary>
public static class LineRenderer_Ex
{
    public static float Length(this LineRenderer line) => line.Length(line.Points.Count);

    /// <summary>The length along the line up to the point with that index.</summary>
    public static float Length(this LineRenderer line, int index)
    {
        var length = 0f;
        for (var i = 0; i < Math.Min(index, line.Points.Count - 1); i++)
            length += Vector3.Distance(line.Points[i], line.Points[i + 1]);
        return length;
    }

    public static float GetWidth(this LineRenderer line, int index) => line.GetWidth(index, line.Length());

    /// <summary>The width at a point of a line whose whole length is known.</summary>
    public static float GetWidth(this LineRenderer line, int index, float total) =>
        index < 0 ? 0 : line.WidthAt(total == 0 ? 0 : line.Length(index) / total);
}
