/*
 * Polls the device's soft keyboard in each frame and, while the field is being edited, raises
 * offsetTransform just enough to clear it. OnEnabled resolves the transforms, then OnFrame chooses
 * between Lift and Lower. They share m_OffsetScreePos.y, the keyboard height last applied, where
 * zero means that the panel is at rest.
 */
namespace Wayfarer.Ui;

/// <summary>Lifts a panel so that the soft keyboard does not cover the field being edited.</summary>
public class AdapterMobileKeyboardLayout : Behaviour
{
    public InputField? m_InputField;

    /// <summary>What must stay above the keyboard; by default the field.</summary>
    public RectTransform? anchorTransform;

    /// <summary>What is moved; by default this object.</summary>
    public RectTransform? offsetTransform;

    [Transient] public Canvas? m_Canvas;
    [Transient] public RectTransform? m_OffsetParentTransform;
    [Transient] public Vector3 m_AnchorPos;
    [Transient] public Vector3 m_OffsetInitPos;
    [Transient] public Vector2 m_OffsetScreePos;
    [Transient] public bool m_LastVisible;

    public bool GetMobileKeyboardVisible() => DeviceFacts.Current.SoftKeyboardVisible;

    public int GetMobileKeyboardHeight() => GetMobileKeyboardHeight_Android();

    public int GetMobileKeyboardHeight_Android() => DeviceFacts.Current.SoftKeyboardHeight;

    protected override void OnEnabled()
    {
        if (!m_InputField.IsAlive())
        {
            GiveUp("InputField is Null");
            return;
        }

        anchorTransform ??= m_InputField.RectTransform;
        offsetTransform ??= Transform as RectTransform;
        m_OffsetParentTransform = offsetTransform?.Parent as RectTransform;
        if (m_OffsetParentTransform is null)
            GiveUp("offsetTransform's parent is Null");
        else
            m_Canvas ??= Canvas.Around(Transform);
    }

    protected override void OnParentChanged() => m_Canvas = IsRunning ? Canvas.Around(Transform) : null;

    protected override void OnFrame()
    {
        // Looks the canvas up again when it is missing or not running, since Lift needs its camera
        // to convert screen points.
        if (m_Canvas is not { IsRunning: true })
            m_Canvas = Canvas.Around(Transform);
        if (m_Canvas is null || offsetTransform is not { } moved)
            return;

        if (m_InputField is not { IsEditing: true })
        {
            Lower(moved);
            return;
        }

        var visible = GetMobileKeyboardVisible();
        if (visible && !m_LastVisible)
        {
            // Recorded as the keyboard goes from hidden to visible, before Lift moves anything;
            // later, the raised place would be taken for the resting one.
            m_AnchorPos = anchorTransform!.LocalPosition + (Vector3)anchorTransform.Rect.Min;
            m_OffsetInitPos = moved.LocalPosition;
        }

        if (visible)
            Lift(moved, GetMobileKeyboardHeight(), m_Canvas.EventCamera);
        else
            Lower(moved);
        m_LastVisible = visible;
    }

    private void Lift(RectTransform moved, float keyboardHeight, Camera? camera)
    {
        if (Maths.Approximately(keyboardHeight, m_OffsetScreePos.y))
            return;

        m_OffsetScreePos.y = keyboardHeight;
        var keyboardTop = m_OffsetParentTransform!.ScreenToLocal(m_OffsetScreePos, camera).y;
        // Counts from the resting place, so lifts do not add up when the keyboard changes height.
        // With its top at -300 and the anchor's lower edge at -450 the panel rises by 150; with
        // the edge at -200 it stays put.
        moved.LocalPosition = m_OffsetInitPos + new Vector3(0f, Math.Max(0f, keyboardTop - m_AnchorPos.y), 0f);
    }

    private void Lower(RectTransform moved)
    {
        // With nothing lifted, m_OffsetInitPos may not have been recorded yet and must not be
        // applied.
        if (Maths.Approximately(m_OffsetScreePos.y, 0f))
            return;

        moved.LocalPosition = m_OffsetInitPos;
        m_OffsetScreePos.y = 0f;
    }

    private void GiveUp(string reason)
    {
        Enabled = false;
        Orvel.LoggerHelper.Error(reason); // levelled and stamped, by design
    }
}
