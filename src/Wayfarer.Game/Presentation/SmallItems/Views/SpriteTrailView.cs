namespace Wayfarer.Presentation;

/// <summary>A picture that leaves a trail: a pile of loot, or an item that is being handed over.</summary>
public class SpriteTrailView : SpriteView
{
    public TrailRenderer? trailRenderer;

    private readonly AttachedInstance _effect = new();
    private readonly List<Tween> _motions = [];

    public SceneObject? effectGo => _effect.Instance;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        trailRenderer = obj.GetComponent<TrailRenderer>();
    }

    public override void Reset()
    {
        renderer?.Color = Color.White;
        trailRenderer?.Enabled = true;
        _effect.Clear();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        _effect.Clear();
    }

    /// <summary>Attaches an effect until the view's next use; "" means none.</summary>
    public void PlayEffect(string? effectName)
    {
        if (string.IsNullOrEmpty(effectName))
            return;
        _effect.Replace(BattleAssets.Effect(effectName), effect => AttachedInstance.Seat(effect, transform));
    }

    /// <summary>Ties a tween or a delayed call to this use of the view.</summary>
    internal Tween Play(Tween motion)
    {
        _motions.Add(motion);
        return motion;
    }

    /// <summary>The jump out of the drop point, which a flight to the party replaces.</summary>
    internal Tween? Jump { get; set; }

    internal override void OnRecycled()
    {
        _motions.ForEach(static motion => motion.Kill());
        _motions.Clear();
    }
}
