using Wayfarer.Host.Input;
using Wayfarer.Host.Ui;

namespace Wayfarer.Host.Tests.Ui;

/// <summary>A screen canvas whose middle is the screen point (375, 667), and a hand to work it with.</summary>
public abstract class CanvasTest : HostTest
{
    protected static readonly Vector2 Middle = new(375, 667);

    protected CanvasTest() =>
        Root = (RectTransform)Spawn(
            """{"components": {"Canvas": {}, "CanvasScaler": {}, "Raycaster": {}}}""").Transform;

    protected RectTransform Root { get; }

    protected static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.02f, $"Expected {expected}, found {actual}.");

    protected T Add<T>(float width, float height, Transform? parent = null) where T : Component
    {
        var rect = new SceneObject(typeof(T).Name).AddComponent<RectTransform>();
        rect.SetParent(parent ?? Root, keepWorldPose: false);
        rect.SizeOffset = new Vector2(width, height);
        if (typeof(T).IsAssignableTo(typeof(IPressHandler)) || typeof(T).IsAssignableTo(typeof(IDragHandler)))
            rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject.AddComponent<T>();
    }

    protected void Click(float x = 0, float y = 0)
    {
        InputQueue.Click(Middle + new Vector2(x, y));
        Step(2);
    }

    protected void Press(float x = 0, float y = 0) => Post(InputQueue.PressPointer, x, y);

    protected void MoveTo(float x, float y) => Post(InputQueue.MovePointer, x, y);

    protected void Release(float x = 0, float y = 0) => Post(InputQueue.ReleasePointer, x, y);

    private void Post(Action<Vector2> post, float x, float y)
    {
        post(Middle + new Vector2(x, y));
        Step();
    }
}
