namespace Wayfarer.Ui;

/// <summary>Gives its camera a culling distance for each layer or, if it has none, takes the camera's.</summary>
public class CameraExtension : Behaviour
{
    public bool m_LayerCullSpherical;
    public float[] m_LayerCullDistances = [];
    [Transient] public Camera? m_Camera;

    public void ResetValue()
    {
        if (!m_Camera.IsAlive())
            return;
        if (m_LayerCullDistances is { Length: > 0 })
            (m_Camera.CullDistances, m_Camera.CullsSpherically) = ([.. m_LayerCullDistances], m_LayerCullSpherical);
        else
            (m_LayerCullDistances, m_LayerCullSpherical) = ([.. m_Camera.CullDistances], m_Camera.CullsSpherically);
    }

    protected override void OnStart()
    {
        m_Camera = GetComponent<Camera>();
        ResetValue();
    }
}
