namespace Wayfarer.Host.Ui;

/// <summary>Knows how large its rectangle would like to be.</summary>
public interface ILayoutSource
{
    const float NoOpinion = -1f;

    /// <summary>The wanted size, or a negative number for no opinion. Heights are asked after widths are set.</summary>
    float PreferredSize(Axis axis);
}
