/*
 * Checks how bullets fly, what they hit and when they lay their impacts. xUnit builds the class
 * anew for each case, so every test starts a fresh battle with a hero and a monster 3 units away.
 * A test lays a projectile described by table columns, steps the clock, and then reads the scene's
 * bullets or the hit points that `Lost` reports. Several tests hook the damage event to change the
 * scene between two hits of one frame.
 */
using Wayfarer.Battle;
using Wayfarer.Skills;

namespace Wayfarer.Game.Tests.Skills;

public class BulletTests : SkillTest
{
    private readonly RumbleCharacterController _hero;
    private readonly RumbleCharacterController _monster;

    public BulletTests()
    {
        StartBattle();
        (_hero, _monster) = (Hero(), Monster(3));
    }

    /// <summary>
    /// Reads the current scene at each use, so a test sees bullets come and go.
    /// </summary>
    private static List<Bullet> Bullets => Scene.bulletManager.bullets;

    /// <summary>
    /// Samples one point of each flight, at 60 frames to the second. Kind 1 with 500 covers 5 units
    /// a second, so 36 frames bring it to x = 3. Kind 4 is at the same point at frames 15 and 45,
    /// equally far from the middle of its 60 frames, because it comes back. The target moves right
    /// after the launch, which tells flights that follow it from those that keep their course.
    /// </summary>
    [Theory]
    [InlineData(1, "500", 36, 3, 0.5f)]
    [InlineData(2, "", 36, 1.8f, 3.5f)]
    [InlineData(3, "200", 30, 1, 0.5f)]
    [InlineData(4, "400", 15, 3, 0.5f)]
    [InlineData(4, "400", 45, 3, 0.5f)]
    [InlineData(5, "500", 36, 3, 0.5f)]
    [InlineData(6, "400", 18, 1.8f, 3.5f)]
    [InlineData(7, "", 30, 3, 0.5f)]
    [InlineData(8, "", 30, 3, 4)]
    public void AFlightPassesThroughItsPointThoughTheTargetHasMoved(
        int kind, string numbers, int frames, float x, float y)
    {
        Lay(_hero, Projectile($"ballistic_type = {kind}, live_time = 1000, params_misc = {{ {numbers} }}"));
        _monster.OnResetPos(At(3, 4));
        Step(frames - 1);

        var bullet = Assert.Single(Bullets);
        Assert.True(Vector2.Distance(At(x, y), bullet.position) < 0.01f, $"It is at {bullet.position - Origin}.");
        var view = Assert.Single(Scene.smallItemManager.activeSkillItems);
        // The view must stand exactly where the bullet is in the same frame, and must be gone once
        // the lifetime of 1000 ms has passed.
        Assert.Equal(bullet.position, (Vector2)view.transform.Position);
        StepSeconds(1);
        Assert.Empty(Scene.smallItemManager.activeSkillItems);
    }

    /// <summary>
    /// The monsters stand at 3, 5 and 7.5. Kind 4 goes 6 units out and back, so it hits the first
    /// two twice and misses the third. Kind 6 jumps to the next unit, 2 units on, when its range is
    /// 300 but not when it is 100. Kind 7 lays a box of 500 at x = 3, which reaches 2.5 each way
    /// and so takes in 5 but not 7.5.
    /// </summary>
    [Theory]
    [InlineData("ballistic_type = 1, params_misc = { 800 }", 100, 100, 100)]
    [InlineData("ballistic_type = 1, params_misc = { 800 }, penetrate_value = 2, pro_penetrate = 10000", 100, 100, 0)]
    [InlineData("ballistic_type = 1, params_misc = { 800 }, penetrate_value = 2", 100, 0, 0)]
    [InlineData("ballistic_type = 2", 100, 0, 0)]
    [InlineData("ballistic_type = 3, params_misc = { 800 }", 100, 0, 0)]
    [InlineData("ballistic_type = 4, params_misc = { 600 }", 200, 200, 0)]
    [InlineData("ballistic_type = 6, params_misc = { 300 }, penetrate_value = 2", 100, 100, 0)]
    [InlineData("ballistic_type = 6, params_misc = { 100 }, penetrate_value = 2", 100, 0, 0)]
    [InlineData("ballistic_type = 7, camp_range_type = 2, range_param1 = 500, range_param2 = 10", 100, 100, 0)]
    public void ABulletHitsThoseThatItsKindAllows(string columns, int first, int second, int third)
    {
        var (behind, last) = (Monster(5), Monster(7.5f));

        // The columns of the case come last, so that a `range_param1` among them takes the place
        // of the 60 given here.
        Lay(_hero, Projectile($"live_time = 2000, range_param1 = 60, hostile_camp = {Hit()}, {columns}"));
        StepSeconds(2.1f);

        Assert.Equal((first, second, third), (Lost(_monster), Lost(behind), Lost(last)));
        Assert.Empty(Bullets);
    }

    /// <summary>
    /// Three bullets over 90 degrees lie 90 / 2 = 45 apart, with one on each edge. Over a full
    /// circle the two edges coincide, so four bullets lie 360 / 4 = 90 apart. Directions are
    /// compared as vectors, which makes 180 and -180 the same.
    /// </summary>
    [Theory]
    [InlineData(90, new[] { -45, 0, 45 })]
    [InlineData(360, new[] { 180, -90, 0, 90 })]
    public void AFanLeavesAtOnce(int spread, int[] angles)
    {
        var fan = $"ballistic_type = 5, live_time = 500, params_misc = {{ 100, {spread} }}";

        Lay(_hero, Projectile(fan, angles.Length));

        Assert.Equal(
            angles.Select(angle => (Vector2)(Quaternion.Euler(0, 0, angle) * Vector3.Right)),
            Bullets.Select(bullet => bullet.trace.startData.moveDir),
            (a, b) => Vector2.Distance(a, b) < 0.001f);
    }

    [Fact]
    public void BulletsThatShareAPathLeaveOneByOne()
    {
        Lay(_hero, Projectile("ballistic_type = 1, live_time = 2000, params_misc = { 100 }", count: 3));

        // Each reading comes 0.22 s after the last, long enough for one more bullet to leave. The
        // second 3 shows that no fourth follows, and the lifetime of 2 s keeps the first from
        // ending meanwhile.
        foreach (var expected in new[] { 1, 2, 3, 3 })
        {
            Assert.Equal(expected, Bullets.Count);
            StepSeconds(0.22f);
        }
    }

    /// <summary>
    /// The friend stands within the radius of 1 unit and takes the weak hit of 10. That uses up the
    /// single penetration, so nothing is left for the monster.
    /// </summary>
    [Fact]
    public void AFriendInTheWaySpendsThePenetration()
    {
        var friend = Hero(3, 0.7f);
        var impacts = $"same_camp = {Hit(1000)}, hostile_camp = {Hit()}";

        Lay(_hero, Projectile($"ballistic_type = 7, range_param1 = 100, penetrate_value = 1, {impacts}"));

        Assert.Equal((10, 0), (Lost(friend), Lost(_monster)));
    }

    [Fact]
    public void ABulletSeesWhereAnEarlierOneOfTheSameFrameHasPutAUnit()
    {
        // The first bullet has already passed over the runner at 9 when its hit on the monster
        // moves the runner into range. The second bullet then finds both, which gives 200 and 100.
        var runner = Monster(9);
        BattleEvent.OnDamageHitDel += (_, _) => runner.OnResetPos(At(3, 0.7f));
        var pair = Projectile($"ballistic_type = 7, range_param1 = 100, hostile_camp = {Hit()}", count: 2);

        Lay(_hero, pair);

        Assert.Equal((200, 100), (Lost(_monster), Lost(runner)));
    }

    [Fact]
    public void ABulletSeesTheCampAsAnEarlierOneOfTheSameFrameHasLeftIt()
    {
        // Nobody moves: only the order of the list changes, so the last one in it that is inside is another unit.
        var far = Monster(20);
        var camp = Scene.locateManager.GetCampTargetList(RumbleCampEnum.Monster);
        // A list position remembered from before the first hit would now point at the far unit.
        // Both bullets must hit the monster, one penetration each.
        BattleEvent.OnDamageHitDel += (_, _) => camp.Reverse();
        var pair = Projectile($"ballistic_type = 7, range_param1 = 100, penetrate_value = 1, hostile_camp = {Hit()}", 2);

        Lay(_hero, pair);

        Assert.Equal((200, 0), (Lost(_monster), Lost(far)));
    }

    [Fact]
    public void ASweepSeesWhereItsOwnHitHasPutAUnitStillToBeTested()
    {
        // Units are tested from the last in the camp's list to the first, so the runner comes after the target.
        _monster.OnResetPos(At(20, 0));
        // The order of creation matters: the target is made last, so it is tested first, and its
        // hit moves the runner before the runner's own turn.
        var (runner, target) = (Monster(9), Monster(3));
        BattleEvent.OnDamageHitDel += (_, _) => runner.OnResetPos(At(3, 0.7f));

        Lay(_hero, Projectile($"ballistic_type = 7, range_param1 = 100, hostile_camp = {Hit()}"));

        Assert.Equal((100, 100, 0), (Lost(target), Lost(runner), Lost(_monster)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(40)]
    public void ABulletLaysImpactsAtItsBirthOnItsScheduleAndAtItsDeath(int endFrame)
    {
        // Every impact has a rate of its own, and rate / 100 is its damage, so the list of damages
        // shows which impacts landed and in what order.
        List<int> damages = [];
        BattleEvent.OnDamageHitDel += (_, damage) => damages.Add(damage);

        Lay(_hero, Projectile($$"""
            ballistic_type = 7, bullet_type = 2, live_time = 1000,
            born_effect = { {{Hit(100)}} }, born_target = { {{Nearest}} },
            disappear_effect = { {{Hit(500)}} }, disappear_target = { {{Nearest}} },
            params_misc = { 0, {{Strike(200)}}, {{endFrame}}, {{Strike(400)}}, 25, {{Strike(300)}} }
            """));
        StepSeconds(2);

        // `params_misc` holds pairs of a frame and an event. The two 3s fit frames 25 and 50 of a
        // life of 60 frames. An event at frame 40 lands between them, whereas one at -1 waits for
        // the death and comes after the disappearing effect, the 5.
        Assert.Equal(endFrame < 0 ? [1, 2, 3, 3, 5, 4] : [1, 2, 3, 4, 3, 5], damages);

        int Strike(int rate) => Event(2, Hit(rate), 10000, 1, Nearest);
    }

    /// <summary>
    /// A zero lifetime or a zero size invites a division by zero or a direction without length, so
    /// every kind is tried with both.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(100, 0)]
    public void NoFlightWithoutTimeOrSpeedGoesAstray(int time, int size)
    {
        for (var kind = 1; kind <= 8; kind++)
        {
            var shot = $"ballistic_type = {kind}, live_time = {time}, params_misc = {{ {size} }}";
            _hero.skillCtrl.UseTempSkill(Spell(Projectile(shot)));
            // Updating the hero's skills alone launches the bullet without stepping the whole
            // scene, so it can be caught before its flight ends.
            _hero.skillCtrl.OnUpdate(FrameSeconds);
            var bullet = Assert.Single(Bullets);

            StepSeconds(0.2f);

            Assert.Empty(Bullets);
            // One non-finite term makes the whole sum non-finite, so a single test covers position
            // and rotation. The reference still works after the bullet has left the list.
            Assert.True(float.IsFinite(bullet.position.x + bullet.position.y + bullet.rotation.w), $"Kind {kind}");
        }
    }
}
