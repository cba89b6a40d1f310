namespace Wayfarer.Ui;

/// <summary>One side of a safe area: followed exactly, or ignored in favour of a margin in canvas units.</summary>
[Stored]
public struct Settting
{
    public bool m_ignore;
    public float m_offset;

    internal readonly bool HasMargin => m_ignore && m_offset != 0f;
}
