namespace Wayfarer.Host.Text;

/// <summary>A line of a laid-out text: the letters from <see cref="Start"/> up to <see cref="End"/>.</summary>
internal record struct TextLine(int Start, int End, float Width, float Ascent, float Descent)
{
    public float Left { get; set; }

    public float Baseline { get; set; }

    public readonly float Bottom => Baseline - Descent;

    public readonly float Height => Ascent + Descent;
}
