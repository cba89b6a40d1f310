/*
 * Exercises small visual widgets frame by frame: discs and fans, mirrored images, labels, tweens,
 * key-frame effects, blurs, sorting and camera culling. The constructor builds a main camera and a
 * UI root for each test, because xUnit creates a new instance per case. A test then sets up one
 * widget, advances time with the Step helpers and reads meshes, transforms or camera state. The
 * two snapshot tests also replace Stage.Device with a CopyLog, which must happen before the first
 * snapshot so that its copies are recorded.
 */
using Gaussian;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Ui;
using Wayfarer.Ui;

namespace Wayfarer.Game.Tests.Ui;

public class EffectWidgetTests : UiTest
{
    /// <summary>
    /// Tagged as the main camera, and kept in a field because the blur, cover and culling tests
    /// read its state directly.
    /// </summary>
    private readonly Camera _camera;

    public EffectWidgetTests()
    {
        _camera = new SceneObject { Tag = Camera.MainTag }.AddComponent<Camera>();
        SpawnUiRoot();
    }

    [Fact]
    public void A_progress_disc_is_coloured_up_to_its_share_and_takes_presses_inside_only()
    {
        var disc = Rectangle(100, 100).SceneObject.AddComponent<Orvel.UICircleImage>();
        disc.showPercent = 0.5f;
        var vertices = disc.Mesh.Vertices;
        // At a share of one half the colour changes between two neighbouring vertices, 51 and 52.
        // Vertex 0 is neither plain white nor black: its red is about 157.5 of 255, and the
        // tolerance of 0.6 leaves room for rounding to a whole step.
        Assert.Equal((Color.White, disc.GRAY_COLOR), (vertices[51].Color, vertices[52].Color));
        Assert.Equal(157.5f, vertices[0].Color.r * 255, 0.6f);
        Assert.True(disc.IsRaycastLocationValid(new Vector2(375, 667), null));
        // The point is 45 right and 45 up from the middle at (375, 667). That is within the
        // rectangle's half size of 50, but about 63.6 from the middle and so outside the disc's
        // radius of 50.
        Assert.False(disc.IsRaycastLocationValid(new Vector2(420, 712), null));
    }

    /// <summary>
    /// Half a fan has 9 triangles and not half of 20, because the triangle that closes the circle
    /// is added only at a full share. Each triangle takes three indices, and a share of 0 must give
    /// an empty mesh.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 9)]
    [InlineData(1f, 20)]
    public void A_fan_closes_only_when_full_and_stays_in_its_rectangle(float share, int triangles)
    {
        var fan = Rectangle(100, 100).SceneObject.AddComponent<UICircleImage>();
        fan.FillPercent = share;
        Assert.Equal(triangles * 3, fan.Mesh.Indices.Length);
        Assert.All(fan.Mesh.Vertices.ToArray(), vertex => Assert.InRange(vertex.Position.x, -50, 50));
    }

    [Fact]
    public void A_mirror_turns_the_mesh_about_the_middle_of_the_rectangle()
    {
        var image = Rectangle(20, 40).SceneObject.AddComponent<Image>();
        // With the pivot in a corner, turning about the pivot and turning about the middle give
        // different results. The middle is at y = 20, so the vertex at y = 0 must land on 40.
        image.RectTransform.Pivot = Vector2.Zero;
        var mirror = image.SceneObject.AddComponent<MirrorImage>();
        Near(Vector2.Zero, image.Mesh.Vertices[0].Position);
        mirror.vertical = true;
        Near(new Vector2(0, 40), image.Mesh.Vertices[0].Position);
    }

    [Fact]
    public void A_label_keeps_its_world_size_under_any_parent_and_survives_a_scale_of_zero()
    {
        var label = new SceneObject().AddComponent<Orvel.Head3DUIFollow>();
        // The parent is also the target, and it starts with a scale of zero, where dividing by the
        // parent's scale would give no usable number. The label must then stay at exactly zero and
        // recover once the parent has a size: under a scale of 2 its own is 0.006, which makes
        // 0.012 in the world.
        var parent = label.target = label.Transform.Parent = new SceneObject().Transform;
        (parent.Position, parent.LocalScale, label.Transform.LocalScale) = (new Vector3(0, 0, 32), default, default);
        Step();
        Assert.Equal(Vector3.Zero, label.Transform.LocalScale);
        parent.LocalScale = Vector3.One * 2;
        Step();
        Assert.Equal(0.006f, label.Transform.LocalScale.x, 1e-6f);
    }

    [Fact]
    public void An_entrance_outlives_a_destroyed_cell()
    {
        var entrance = new SceneObject().AddComponent<UIItemTween>();
        var (gone, kept) = (Rectangle(1, 1).SceneObject, Rectangle(1, 1).SceneObject);
        entrance.SetCount(2);
        entrance.UpdateItem(kept, 1);
        entrance.UpdateItem(gone, 0);
        // The cell is destroyed while its entrance is pending and is then handed in once more.
        // Neither may stop the other cell from reaching full scale.
        gone.DestroyNow();
        entrance.UpdateItem(gone, 1);
        StepSeconds(0.4f);
        Assert.Equal(Vector3.One, kept.Transform.LocalScale);
    }

    [Fact]
    public void Each_copy_of_an_animated_effect_reports_its_key_frames_and_one_end()
    {
        Assets.Add("Flash.animator", """
            {"$type": "AnimatorController",
             "states": {"flash": {"length": 0.2, "events": [[0.1, "OnKeyFrame", "peak"]]}}}
            """);
        List<string> heard = [];
        // The first copy stays alive while the second plays, so a repeated event from either would
        // show up as an extra entry. The 0.5 seconds are longer than the state's 0.2, which leaves
        // time for a wrong second "end" too.
        for (var copy = 0; copy < 2; copy++)
        {
            var effect = Spawn("""
                {"components": {"Animator": {"controller": "Flash.animator"}, "EffectKeyFrameComponent": {}}}
                """).GetComponent<EffectKeyFrameComponent>()!;
            (effect.onKeyFrameHandle, effect.onEffectDipose) = (heard.Add, () => heard.Add("end"));
            StepSeconds(0.5f);
        }

        Assert.Equal(["peak", "end", "peak", "end"], heard);
    }

    [Fact]
    public void A_wide_text_rolls_out_pauses_and_starts_again()
    {
        var text = Rectangle(200, 30, Rectangle(164, 30)).SceneObject.AddComponent<TextAutoRoll>().Transform;
        // The text is 200 wide in a frame of 164. It starts at -82, half the frame's width to the
        // left, and stops at -119, which is 37 further: the overflow of 36 and 1 more. It rests
        // there for at least 0.9 seconds, is back at -82 a second later, and then moves again.
        StepUntil(() => text.LocalPosition.x == -119, maxFrames: 90);
        StepSeconds(0.9f);
        Assert.Equal(-119, text.LocalPosition.x);
        StepSeconds(1);
        Assert.Equal(-82, text.LocalPosition.x);
        StepSeconds(0.3f);
        Assert.InRange(text.LocalPosition.x, -100, -83);
    }

    [Fact]
    public void The_blurs_shrink_first_and_then_run_their_rounds()
    {
        var device = new CopyLog();
        Stage.Device = device;
        BlurShotManager.Lua_Snapshot();
        var snapshot = BlurShotManager.Instance.curTexture!;
        // A quarter of the 750 x 1334 screen, rounded down. Pass 0 shrinks the picture, then
        // passes 1 and 2 run once per round with a spread that grows from 0 to 1.
        Assert.Equal((187, 333), (snapshot.Width, snapshot.Height));
        Assert.Equal([(0, 0f), (1, 0f), (2, 0f), (1, 1f), (2, 1f)], device.Passes);
        // The camera must be released from the snapshot's texture, or it would go on drawing there
        // instead of on the screen.
        Assert.Null(_camera.TargetTexture);

        device.Passes.Clear();
        var filter = _camera.SceneObject.AddComponent<GaussianFilterExt>();
        (filter.gaussianMat, filter.nIterations) = (new Material(Shader.Blur), 25);
        Step();
        // One shrinking pass and 20 more, although 25 iterations were asked for: the number of
        // rounds is capped.
        Assert.Equal(1 + 20, device.Passes.Count);
    }

    [Fact]
    public void The_world_behind_a_mounted_snapshot_is_not_drawn_until_the_snapshot_goes()
    {
        Stage.Device = new CopyLog();
        var panel = Rectangle(100, 100);
        void MountOnPanel()
        {
            // The background is created only once, so a repeated call mounts on the same child
            // instead of adding another.
            if (panel.ChildCount == 0)
                Rectangle(100, 100, panel).SceneObject.Name = "UI_BlurBackgroundShot(Clone)";
            BlurShotManager.Lua_Mount(panel.SceneObject);
        }

        BlurShotManager.Lua_Snapshot();
        Assert.False(_camera.IsCovered);

        MountOnPanel();
        // The second mount is deliberate. One new snapshot must uncover the camera again, so
        // covering may not be counted per mount.
        MountOnPanel();
        Assert.True(_camera.IsCovered);
        BlurShotManager.Lua_Snapshot();
        Assert.False(_camera.IsCovered);
        MountOnPanel();
        BlurShotManager.Lua_Remove();
        Assert.False(_camera.IsCovered);

        // A background that goes with its screen, hidden or destroyed, gives the world back too.
        BlurShotManager.Lua_Snapshot();
        MountOnPanel();
        panel.SceneObject.SetActive(false);
        Assert.False(_camera.IsCovered);
        // Showing the panel covers the camera again without another mount, so the cover follows
        // the background's active state.
        panel.SceneObject.SetActive(true);
        Assert.True(_camera.IsCovered);
        panel.SceneObject.DestroyNow();
        Assert.False(_camera.IsCovered);
    }

    [Fact]
    public void Effects_are_attached_on_first_play_and_sorted_above_their_panel()
    {
        var panel = Spawn(
            """
            {"components": {"Canvas": {"OverrideSorting": true, "SortingLayer": "UI", "SortingOrder": 100}},
             "children": [
              {"name": "Spark", "active": false, "components": {"ParticleEmitter": {}}},
              {"name": "Top", "components": {"SortingLayerController": {"orderOpValue": 5}}},
              {"name": "Host", "components": {
                "SortingLayerController": {"layerSettingType": "Effect", "orderOpValue": 7},
                "UIMultiEffAttacher": {"Nodes": [
                  {"_prefab": "../Spark", "EffectParents": ["."], "InitOnAwake": false, "GameObjectCtrl": true}]}}}]}
            """,
            UITools.GetUIRoot());
        var host = panel.GetComponentInChildren<UIMultiEffAttacher>()!;
        Step();
        // With InitOnAwake off, nothing may be attached before the first play. "Top" has no Canvas
        // in its description, so the one found on it was added by its controller, with an order of
        // 100 + 5.
        Assert.Equal(0, host.Transform.ChildCount);
        Assert.Equal(105, panel.Transform.Find("Top")!.GetComponent<Canvas>()!.SortingOrder);

        host.PlayAll(true, 0);
        host.Play(false, 0, 5);
        // The emitter did not exist when the panel was first sorted, so the sorting is run again
        // after it has been attached. Its order is the panel's 100 plus the host's 7.
        host.GetComponent<SortingLayerController>()!.SetLayerSelf();
        var spark = host.GetComponentInChildren<ParticleEmitter>()!;
        Assert.Equal(("UI", 107), (spark.SortingLayer, spark.SortingOrder));

        _ = new SceneObject("Stray", typeof(SortingLayerController));
        Step();
        // A controller with no Canvas above it reports an error that begins with its object's
        // name. The text is matched as it is logged, so it must not be translated here.
        ExpectError("Stray父节点未获取到Canvas组件！！！");
    }

    /// <summary>
    /// The object is at (9, 0, 9), about 12.7 away but only 9 deep. Against a limit of 10 it is too
    /// far when distance is measured spherically, and near enough when only depth counts. The
    /// second extension sets no distances, so it must take the 10 that the first gave the camera.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_camera_takes_culling_distances_or_hands_over_its_own(bool spherical, bool culled)
    {
        var giver = _camera.SceneObject.AddComponent<CameraExtension>();
        (giver.m_LayerCullDistances, giver.m_LayerCullSpherical) = ([10], spherical);
        var taker = _camera.SceneObject.AddComponent<CameraExtension>();
        Step();
        Assert.Equal([10], taker.m_LayerCullDistances);

        var aside = new SceneObject();
        aside.Transform.Position = new Vector3(9, 0, 9);
        Assert.Equal(culled, _camera.IsTooFar(aside));
    }

    [Fact]
    public void A_shaken_object_swings_after_half_a_second_and_ends_upright()
    {
        var shake = Rectangle(1, 1).SceneObject.AddComponent<UIShake>();
        shake.StartShake(shake.SceneObject);
        StepSeconds(0.45f);
        Assert.Equal(Quaternion.Identity, shake.Transform.LocalRotation);
        // Euler angles may be read as 0 to 360, so the remainder turns 350 into -10 before the
        // comparison with -5.
        StepUntil(() => MathF.IEEERemainder(shake.Transform.LocalEulerAngles.z, 360) < -5, maxFrames: 15);
        StepSeconds(0.3f);
        Assert.Equal(Quaternion.Identity, shake.Transform.LocalRotation);
    }

    private sealed class CopyLog : IGraphicsDevice
    {
        public List<(int Pass, float Spread)> Passes { get; } = [];

        public void Clear(RenderTexture? target, Color color)
        {
        }

        public void Draw(DrawList list, RenderTexture? target)
        {
        }

        /// <summary>
        /// Records only copies made with a material, so plain copies do not add to the pass counts.
        /// The spread is read at the moment of the copy, because the same material may carry
        /// another value by the next round.
        /// </summary>
        public void Copy(Texture source, RenderTexture? target, Material? material, int pass)
        {
            if (material is not null)
                Passes.Add((pass, material.GetFloat("_DownSampleValue")));
        }
    }
}
