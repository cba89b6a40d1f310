/*
 * Checks which points the skill areas and the bullet's box shape contain, with cases placed just
 * inside and just outside their edges. Sizes are in hundredths of a unit, so a circle of 300
 * around the target at 10 ends at 13, and a sector of 500 by 90 reaches 5 units and 45 degrees to
 * either side.
 */
using Wayfarer.Skills;

namespace Wayfarer.Game.Tests.Skills;

public sealed class AreaTests
{
    // The caster stands at the origin, and its main target 10 units to the east.
    [Theory]
    [InlineData(AreaEnum.Circle, 300, 0, 12.99f, 0, true)]
    [InlineData(AreaEnum.Circle, 300, 0, 13.01f, 0, false)]
    [InlineData(AreaEnum.FrontCircle, 400, 0, -1.99f, 0, true)]
    [InlineData(AreaEnum.FrontCircle, 400, 0, 6.01f, 0, false)]
    [InlineData(AreaEnum.Sector, 500, 90, 2, 1.93f, true)]
    [InlineData(AreaEnum.Sector, 500, 90, 2, -2.07f, false)]
    [InlineData(AreaEnum.Sector, 500, 90, 5.01f, 0, false)]
    [InlineData(AreaEnum.Sector, 500, 90, 0, 0, true)]
    [InlineData(AreaEnum.Obb, 600, 200, 5.9f, -0.9f, true)]
    [InlineData(AreaEnum.Obb, 600, 200, 3, 1.1f, false)]
    [InlineData(AreaEnum.Obb, 600, 200, -0.1f, 0, false)]
    [InlineData(AreaEnum.Obb, 600, 200, 6.1f, 0, false)]
    public void An_area_holds_the_points_of_its_shape(
        AreaEnum kind, int size1, int size2, float x, float y, bool inside)
    {
        var area = AreaSelector.CreateSelector(kind, size1, size2)!;

        area.SetPosition(new Vector2(10, 0), Vector2.Zero);

        Assert.Equal(inside, area.OverLap(new Vector2(x, y)));
    }

    /// <summary>
    /// The length runs along the direction, here the y axis, so a box of 4 by 1 reaches 2 units up
    /// and down and 0.5 sideways. The direction has a length of 3, which must not stretch the box.
    /// Unlike the box area above, which begins at the caster, this one is centred on its position.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1.9f, true)]
    [InlineData(-0.4f, -1.9f, true)]
    [InlineData(0.6f, 0, false)]
    [InlineData(0, -2.1f, false)]
    public void A_box_hit_shape_reaches_half_its_length_each_way(float x, float y, bool inside) =>
        Assert.Equal(inside, new Obb2D(Vector2.Zero, new Vector2(0, 3), 4, 1).Overlap(new Vector2(x, y)));
}
