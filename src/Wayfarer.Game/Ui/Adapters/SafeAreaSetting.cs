namespace Wayfarer.Ui;

/// <summary>How a <see cref="UISafeArea"/> treats each side of the screen.</summary>
[Stored]
public class SafeAreaSetting
{
    private const float DefaultMargin = 62f;

    public Settting m_Left;
    public Settting m_Right;
    public Settting m_Top = new() { m_ignore = true, m_offset = DefaultMargin };
    public Settting m_Bottom = new() { m_ignore = true, m_offset = DefaultMargin };
}
