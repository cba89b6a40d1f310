/*
 * Keeps one audio listener as a child of the manager and moves it to the positions it is given.
 * CameraModuleMode decides which of the two setters has effect, so the two callers cannot pull it
 * back and forth. A scene load only raises a flag; SilenceOtherListeners acts on it later and
 * disables the listeners the scene brought.
 */
namespace Orvel;

// The manager's own listener, which takes the place of those in the scenes.
public sealed partial class AudioManager
{
    /// <summary>Whether the camera module moves the listener, or the game does.</summary>
    public static bool CameraModuleMode = true;

    private static AudioListener? m_kListener;

    private bool m_bTryRemoveAL;

    [ScriptHidden]
    public static void SetAudioListenerPosCameraModule(Vector3 _vPos)
    {
        if (CameraModuleMode)
            MoveListener(_vPos);
    }

    [ScriptHidden]
    public static void SetAudioListenerPos(Vector3 _vPos)
    {
        if (!CameraModuleMode)
            MoveListener(_vPos);
    }

    public void CreateAudioListener()
    {
        // Also keeps a repeated call from subscribing to Scenes.Loaded again.
        if (m_kListener.IsAlive())
            return;
        m_kListener = AddChild<AudioListener>(Transform, "AudioListener");
        Scenes.Loaded += OnSceneLoaded;
    }

    private static void MoveListener(Vector3 position)
    {
        if (m_kListener.IsAlive())
            m_kListener.Transform.Position = position;
    }

    private void OnSceneLoaded() => m_bTryRemoveAL = true;

    private void SilenceOtherListeners()
    {
        if (!m_bTryRemoveAL)
            return;

        m_bTryRemoveAL = false;
        var inScene = Scenes.Roots
            .Where(root => !root.IsPersistent)
            .SelectMany(root => root.GetComponentsInChildren<AudioListener>());
        // The main camera is added by itself because it may sit under a persistent root, which the
        // filter above leaves out. It may be null or appear twice; neither does harm.
        foreach (var listener in inScene.Append(Camera.Main?.GetComponent<AudioListener>()))
        {
            if (listener != m_kListener)
                listener?.Enabled = false;
        }
    }
}
