/*
 * Keeps the running colliders by layer, the mask of layers that each layer collides with, and the
 * solver. Its constructor hooks Step and Solver.Glide to their frame phases, so the engine drives
 * it from then on. A step runs the solver first, then looks for trigger entries, and delivers
 * events last.
 */
using Wayfarer.Host.Packages;

namespace Wayfarer.Host.Physics;

/// <summary>Everything physical that is running, and the steps of one physics step.</summary>
internal sealed class PhysicsWorld
{
    private const int LayerCount = 32;

    private readonly ColliderLayer[] _layers = [.. Enumerable.Range(0, LayerCount).Select(_ => new ColliderLayer())];
    private readonly int[] _collisionMasks = new int[LayerCount];
    private readonly ContactEvents _events;

    public PhysicsWorld()
    {
        UseMatrix(BuiltInResources.Load<LayerMatrix>(LayerMatrix.ResourceKey) ?? new LayerMatrix());
        // Created before the solver, which takes its QueueContact as a callback.
        _events = new ContactEvents(this);
        Solver = new Solver(this, _events.QueueContact);
        Engine.Current.On(FramePhase.Physics, Step);
        Engine.Current.On(FramePhase.Effects, Solver.Glide);
    }

    public Solver Solver { get; }

    public List<Collider3D> Colliders3D { get; } = [];

    /// <summary>
    /// Wraps the number into 0 to 31, so 33 gives layer 1.
    /// </summary>
    public ColliderLayer Layer(int layer) => _layers[layer & (LayerCount - 1)];

    public LayerWalk LayersIn(int mask) => new(_layers, mask);

    /// <summary>The layers that the collider's own collides with.</summary>
    public int CollisionMaskOf(Collider collider) => _collisionMasks[collider.SceneObject.Layer & (LayerCount - 1)];

    private void UseMatrix(LayerMatrix matrix)
    {
        for (var layer = 0; layer < LayerCount; layer++)
            _collisionMasks[layer] = matrix.MaskOf(layer);
    }

    private void Step()
    {
        Solver.Step();
        _events.FindTriggerEntries();
        _events.Deliver();
    }
}
