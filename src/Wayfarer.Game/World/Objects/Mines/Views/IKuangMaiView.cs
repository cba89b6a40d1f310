using System.Collections;

namespace Wayfarer.World;

/// <summary>The look of a mine beyond its own template.</summary>
public interface IKuangMaiView
{
    void OnInit(CfgTbNewSeaKuangmaiRow config, SceneObject go);

    void OnUpdate(float deltaTime);

    /// <summary>Shows the occupants of a table from slot number to player id.</summary>
    void OnInitPosInfo(Hashtable? hashtable);

    void OnDispose();

    void OnRecycle();

    Vector2 GetLvPos();
}
