namespace Framework;

/// <summary>The ids of the game modules.</summary>
public enum GAME_MODULE_ID_DEF
{
    SCALABLE_TIMER_MANAGER = 0,
    UNSCALABLE_TIMER_MANAGER = 1,
    CAMERA_MANAGER = 2,
}
