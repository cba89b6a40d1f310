/*
 * Checks how MapUtils moves a dragged object: over a collider on the named layer it eases toward
 * the given target, and elsewhere it takes the pointer's place at once.
 */
using Orvel;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Input;

namespace Wayfarer.Game.Tests.Core;

public class MapUtilsTests : GameTest
{
    [Fact]
    public void ADraggedObjectEasesToItsTargetOverTheGroundAndFollowsThePointerElsewhere()
    {
        Spawn("""{ "tag": "MainCamera", "position": [0, 0, -10], "components": { "Camera": {} } }""");
        Spawn("""{ "layer": "Terrain", "position": [1, 0, 4], "components": { "BoxCollider3D": {} } }""");
        var dragged = new SceneObject().Transform;

        PointAt(new Vector2(1.2f, 0));
        MapUtils.MouseToMapPosition(out var x, out var z, out var isOnMap, "Terrain");
        // The box is centred at z 4, so its near face, where the ray lands, is at 3.5.
        Assert.True(isOnMap && Vector2.Distance(new(x, z), new(1.2f, 3.5f)) < 0.001f);
        MapUtils.UpdateDragPos(dragged, new Vector3(4, 0), "Terrain");
        // One call covers a quarter of the way from 0 to 4.
        Assert.Equal(1, dragged.Position.x, 0.001f);

        PointAt(new Vector2(-2, 1));
        MapUtils.UpdateDragPos(dragged, new Vector3(4, 0), "Terrain");
        Assert.Equal(0, Vector3.Distance(new Vector3(-2, 1, 40), dragged.Position), 0.001f);
    }

    private void PointAt(Vector2 place)
    {
        InputQueue.MovePointer(Camera.Main!.WorldToScreen(place));
        Step();
    }
}
