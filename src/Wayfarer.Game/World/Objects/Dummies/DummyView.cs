namespace Wayfarer.World;

/// <summary>A hero model used as another player's figure.</summary>
public class DummyView : MapContentViewWithCenter
{
    /// <summary>Where the top of the model was when the view was made.</summary>
    public Vector2 topPos;

    private PlayerFigure _figure = null!;

    public override void InitView(SceneObject go)
    {
        base.InitView(go);
        buttonTrans = transform.Find("hp_bar");
        topPos = PositionOf(buttonTrans);
        go.GetComponent<CircleCollider>()?.Enabled = false;
        _figure = new PlayerFigure(go);
    }

    /// <summary>Replaces the figure's mount; an empty name only takes it away.</summary>
    public void OnLoadZuoqi(string? model) => _figure.Ride(model);

    public override void OnDispose()
    {
        _figure.Dismount();
        base.OnDispose();
    }
}
