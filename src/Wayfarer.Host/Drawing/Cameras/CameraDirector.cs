/*
 * Once a frame, chooses the enabled virtual camera of highest priority and has the rigs follow it.
 * Cameras and rigs enter the two lists when enabled and leave them when disabled.
 */
namespace Wayfarer.Host.Drawing;

/// <summary>Picks the live virtual camera and moves the rigs after it.</summary>
internal sealed class CameraDirector
{
    public CameraDirector()
    {
        Engine.Current.On(FramePhase.Physics, () => Watch(inPhysicsStep: true));
        Engine.Current.On(FramePhase.CameraRig, MoveRigs);
    }

    public List<VirtualCamera> VirtualCameras { get; } = [];

    public List<CameraRig> Rigs { get; } = [];

    private void Watch(bool inPhysicsStep)
    {
        foreach (var camera in VirtualCameras)
            camera.Watch(inPhysicsStep);
    }

    private void MoveRigs()
    {
        // Moves made since the last physics step are noted first, because the rigs then read the
        // draw offset that results.
        Watch(inPhysicsStep: false);
        VirtualCamera? live = null;
        foreach (var camera in VirtualCameras)
        {
            if (live is null || camera.Priority >= live.Priority)
                live = camera;
        }

        foreach (var rig in Rigs)
            rig.Follow(live);
    }
}
