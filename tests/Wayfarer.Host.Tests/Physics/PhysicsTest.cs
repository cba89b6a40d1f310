/*
 * Gives the physics tests their scene pieces and a way to move a body at a steady pace. Place
 * builds an object with one component, and Wall and Circle build on it. Drive then steps the
 * engine that HostTest supplies.
 */
using Wayfarer.Host.Physics;

namespace Wayfarer.Host.Tests.Physics;

/// <summary>Places the walls and circles that the physics tests are made of.</summary>
public abstract class PhysicsTest : HostTest
{
    protected static readonly int Terrain = Layers.Mask("Terrain");

    /// <summary>A cup, open at the top: 6 wide and 4 high, with walls 1 thick.</summary>
    protected static readonly Vector2[] Cup =
        [new(-3, 0), new(3, 0), new(3, 4), new(2, 4), new(2, 1), new(-2, 1), new(-2, 4), new(-3, 4)];

    /// <summary>
    /// The layer is set after the component is added, so a collider has to follow a change of
    /// layer.
    /// </summary>
    protected static T Place<T>(float x, float y, string layer = "Terrain") where T : Component
    {
        var placed = new SceneObject();
        placed.Transform.Position = new Vector2(x, y);
        var component = placed.AddComponent<T>();
        placed.Layer = Layers.Of(layer);
        return component;
    }

    protected static BoxCollider Wall(float x, float y, float width, float height)
    {
        var wall = Place<BoxCollider>(x, y);
        wall.Size = new Vector2(width, height);
        return wall;
    }

    protected static Body Circle(float x, float y, float mass = 1, string layer = "Character")
    {
        var body = Place<CircleCollider>(x, y, layer).SceneObject.AddComponent<Body>();
        body.Mass = mass;
        return body;
    }

    /// <summary>
    /// The velocity is set anew before each step because collisions change it. Each pass lasts
    /// exactly one physics step.
    /// </summary>
    protected void Drive(Body body, Vector2 velocity, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            body.Velocity = velocity;
            Engine.Step(Clock.PhysicsStep);
        }
    }
}
